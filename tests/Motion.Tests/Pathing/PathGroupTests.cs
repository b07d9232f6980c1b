/*
 * Checks path data without a world: groups of point lists read as one chain, their processed form
 * with distances, a trail that grows and is trimmed, and control point handles. Most expectations
 * follow from the small group built by Group, whose two lists are separated by a jump of 2 units.
 */
using Tessel.Pathing;

namespace Tessel.Tests.Pathing;

public class PathGroupTests
{
    private static PathGroup Group() => new()
    {
        paths =
        [
            new PathGroup.Path { points = [new(0f, 0f, 0f), new(1f, 0f, 0f)] },
            new PathGroup.Path { points = [new(1f, 0f, 2f), new(2f, 0f, 2f)] },
        ],
    };

    [Fact]
    public void Details_and_positions_read_the_lists_as_one_chain()
    {
        var g = Group();
        Assert.Equal(4, g.DetailsCount);
        // Chain index 2 is the first point of the second list, as the first list holds 0 and 1.
        Assert.Equal((1, 0), (g.GetDetail(2)!.pathIndex, g.GetDetail(2)!.pointIndex));
        Assert.Equal((1, 1), (g.LastDetail!.pathIndex, g.LastDetail!.pointIndex));
        Assert.Null(g.GetDetail(4));
        Assert.Null(g.GetDetail(-5));
        // Halfway between chain points 2 and 3. Indexes outside the chain give its nearest end,
        // and an empty group gives zero.
        Near.Equal(new Vector3(1.5f, 0f, 2f), g.GetPosition(2.5f));
        Near.Equal(new Vector3(2f, 0f, 2f), g.GetPosition(3f));
        Near.Equal(new Vector3(2f, 0f, 2f), g.GetPosition(7f));
        Near.Equal(Vector3.Zero, g.GetPosition(-1f));
        Assert.Equal(2, g.GetPointsUntilPath(1));
        Assert.Equal(Vector3.One, new PathGroup { paths = [new PathGroup.Path { points = [Vector3.One] }] }.GetPosition(-1f));
        Assert.Equal(Vector3.Zero, new PathGroup().GetPosition(0.5f));
    }

    [Fact]
    public void Processing_carries_the_jump_into_each_list_and_counts_from_one()
    {
        var p = new ProcessedPathGroup(Group());
        // The jump counts towards the total, 1 + 2 = 3.
        Assert.Equal([0f, 1f, 3f, 4f], p.points.Select(static q => q.totalDist));
        // This distance restarts with each list, but the second list begins with the jump of 2
        // already in it.
        Assert.Equal([0f, 1f, 2f, 3f], p.points.Select(static q => q.pathDist));
        // Unlike the zero-based index of GetDetail, these numbers start at one.
        Assert.Equal([1, 2, 3, 4], p.points.Select(static q => q.index));
        Assert.Equal(4f, p.length);
        // Neighbours are linked across the border between the lists.
        Assert.Same(p.points[1], p.points[2].prev);
        Assert.Null(p.points[3].next);

        var flat = new ProcessedPathGroup([new Vector2(0f, 0f), new Vector2(3f, 4f)]);
        Assert.Equal(new Vector3(3f, 4f, 0f), flat.points[1].pos);
        Assert.Equal(5f, flat.length);
    }

    [Fact]
    public void Appending_merges_straight_steps_and_ignores_repeats()
    {
        var trail = new AppendingPath();
        trail.Append(new Vector3(0f, 0f, 0f));
        trail.Append(new Vector3(0f, 0f, 1f));
        // Goes on in the same direction, so the trail keeps two points and its last one now ends
        // at distance 3.
        trail.Append(new Vector3(0f, 0f, 3f));
        Assert.Equal(2, trail.Points.Count);
        Assert.Equal(3f, trail.Points[1].totalDist);
        trail.Append(new Vector3(1f, 0f, 3f));
        trail.Append(new Vector3(1f, 0f, 3f));
        Assert.Equal(3, trail.Points.Count);
        Assert.Equal(4f, trail.Length);
    }

    [Fact]
    public void Trimming_the_start_moves_the_new_first_point_along()
    {
        var trail = new AppendingPath();
        trail.Append(new Vector3(0f, 0f, 0f));
        trail.Append(new Vector3(0f, 0f, 1f));
        trail.Append(new Vector3(1f, 0f, 1f));
        // The trail is 2 long. Cutting 1.5 removes the first step and half of the second, so a new
        // start appears at x 0.5 with 0.5 left.
        trail.TrimStart(1.5f);
        Assert.Equal(2, trail.Points.Count);
        var (first, second) = (trail.Points[0], trail.Points[1]);
        // Numbers and distances start again from zero at the new first point.
        Assert.Equal((0, 0f), (first.index, first.totalDist));
        Near.Equal(new Vector3(0.5f, 0f, 1f), first.pos);
        Assert.Null(first.prev);
        Assert.Equal((1, 0.5f, 0.5f), (second.index, second.deltaDist, second.totalDist));
        Near.Equal(new Vector3(1f, 0f, 1f), second.pos);

        // Cutting more than the remaining length empties the trail.
        trail.TrimStart(9f);
        Assert.Empty(trail.Points);
    }

    [Fact]
    public void A_handle_without_a_kind_reads_zero_but_keeps_its_value()
    {
        var c = new ComplexControlPoint { PrevHandle = Vector3.One };
        Assert.Equal(Vector3.Zero, c.PrevHandle);
        // The handle is not set again: choosing a kind reveals the value stored earlier.
        c.prevHandleType = ComplexControlPoint.HandleType.Free;
        Assert.Equal(Vector3.One, c.PrevHandle);
    }
}
