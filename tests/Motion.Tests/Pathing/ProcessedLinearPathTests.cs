/*
 * Checks how a list of points becomes a processed path with distances, directions and neighbours,
 * and how that path answers queries by distance, by point index and by crossing segment. Most
 * tests use a right-angled corner with sides 4 and 3, so closing it adds a side of 5. Distance
 * queries are answered from slots an eighth of a unit apart, which explains expected values that
 * differ slightly from the distance asked for.
 */
using Tessel.Pathing;

namespace Tessel.Tests.Pathing;

public class ProcessedLinearPathTests
{
    private static LinearPath Corner(bool closed) => new()
    {
        points = [new(0f, 0f, 0f), new(0f, 0f, 4f), new(3f, 0f, 4f)],
        isClosed = closed,
    };

    [Fact]
    public void Open_path_has_distances_directions_and_ends()
    {
        var path = new ProcessedLinearPath(Corner(false));
        Assert.Equal([0f, 4f, 7f], path.points.Select(p => p.totalDist));
        Assert.Equal([0f, 4f, 3f], path.points.Select(p => p.deltaDist));
        // The last point has no step after it and takes over the direction of the step before.
        Assert.Equal([Vector3.Forward, Vector3.Right, Vector3.Right], path.points.Select(p => p.dir));
        Assert.All(path.points, p => Assert.Equal(Vector3.Up, p.up));
        Assert.Equal(7f, path.length);
        Assert.Null(path.points[0].prev);
        Assert.Null(path.points[2].next);
    }

    [Fact]
    public void Closed_path_wraps_and_falls_on_the_closing_step()
    {
        var path = new ProcessedLinearPath(Corner(true));
        // On a closed path the first point's step is the closing side, 5, while its total stays 0;
        // the side counts only in the length, 4 + 3 + 5 = 12.
        Assert.Equal(5f, path.points[0].deltaDist);
        Assert.Equal(0f, path.points[0].totalDist);
        Assert.Equal(12f, path.length);
        Near.Equal(new Vector3(-0.6f, 0f, -0.8f), path.points[2].dir);
        // 13 wraps round the length of 12 to 1, and both calls return the same stored object.
        Assert.Same(path.Interpolate(1f), path.Interpolate(13f));
        var onClosing = path.Interpolate(10f)!;
        // Distance 10 lies 3 beyond the last point at 7, on a side of 5: 3 / 5 = 0.6.
        Assert.Equal(0.6f, onClosing.ratio, 4);
        Near.Equal(new Vector3(1.2f, 0f, 1.6f), onClosing.position);
    }

    [Fact]
    public void Answers_come_from_eighth_unit_slots()
    {
        var path = new ProcessedLinearPath(Corner(false));
        var at = path.Interpolate(5.3f)!;
        Assert.Same(path.points[1], at.point1);
        Assert.Same(path.points[2], at.point2);
        // 5.3 is answered from the slot at 5.25, which is 1.25 into the side of 3 that starts at
        // 4. 5.26 falls into the same slot and gets the same object.
        Assert.Equal(1.25f / 3f, at.ratio, 5);
        Assert.Same(path.Interpolate(5.26f), at);
        // Distances before the start or past the end of an open path give its ends.
        Assert.Same(path.points[0], path.Interpolate(-2f)!.point1);
        Assert.Equal(path.points[2].pos, path.Interpolate(8f)!.position);
    }

    [Fact]
    public void Repeated_and_single_points()
    {
        var a = new Vector3(1f, 0f, 0f);
        var twice = new ProcessedLinearPath(new LinearPath { points = [a, a, new(2f, 0f, 0f)] });
        // Two equal points have no direction between them; the result must be zero and not a
        // division by zero.
        Assert.Equal(Vector3.Zero, twice.points[0].dir);
        Assert.Equal(0f, twice.points[1].deltaDist);

        var single = new ProcessedLinearPath(new LinearPath { points = [a] });
        Assert.Equal(0f, single.length);
        Assert.Equal(Vector3.Zero, single.points[0].dir);
        Assert.Equal(a, single.Interpolate(3f)!.position);
    }

    [Fact]
    public void Interpolation_collapses_at_its_ends_and_blends_between()
    {
        var p = new Point(0, Vector3.Zero, Vector3.Right, Vector3.Up, 0f, 0f);
        var q = new Point(1, Vector3.One, Vector3.Forward, Vector3.Up, 1f, 1f);
        Assert.Same(p, new Interpolation(p, q, 0f).point2);
        Assert.Same(q, new Interpolation(p, q, 1f).point1);
        var half = new Interpolation(p, q, 0.5f);
        // The blended direction is not normalised, while snapDirection keeps that of the first
        // point.
        Assert.Equal(new Vector3(0.5f, 0f, 0.5f), half.direction);
        Assert.Equal(Vector3.Right, half.snapDirection);
    }

    /// <summary>
    /// The path has points 0 to 3. Index 4, equal to the count, still gives the last point, but 4.5
    /// gives null, written here as -1. With clamping, -1 gives the first point.
    /// </summary>
    [Theory]
    [InlineData(1.5f, false, 1, 2)]
    [InlineData(3f, false, 3, 3)]
    [InlineData(4f, false, 3, 3)]
    [InlineData(4.5f, false, -1, -1)]
    [InlineData(-1f, true, 0, 0)]
    public void Interpolate_by_point_index(float index, bool clamped, int a, int b)
    {
        var path = new ProcessedLinearPath(new LinearPath { points = [new(0f, 0f, 0f), new(1f, 0f, 0f), new(2f, 0f, 0f), new(3f, 0f, 0f)] });
        var i = PathProcessUtils.InterpolatePosition(path.points, index, clamped);
        if (a < 0)
        {
            Assert.Null(i);
            return;
        }

        Assert.Same(path.points[a], i!.point1);
        Assert.Same(path.points[b], i.point2);
    }

    [Fact]
    public void Explode_samples_from_start_to_end_and_handles_degenerate_counts()
    {
        var path = new ProcessedLinearPath(Corner(false));
        // Three samples of a length of 7 lie at 0, 3.5 and 7. One sample gives just the start, and
        // zero or fewer give none.
        Assert.Equal([new(0f, 0f, 0f), new(0f, 0f, 3.5f), new(3f, 0f, 4f)], path.Explode(3));
        Assert.Equal([Vector3.Zero], path.Explode(1));
        Assert.Empty(path.Explode(0));
        Assert.Empty(path.Explode(-2));
        Assert.Empty(new ProcessedLinearPath(new LinearPath()).Explode(4));
        Assert.Null(new ProcessedLinearPath(new LinearPath()).Interpolate(1f));
    }

    [Fact]
    public void Segment_crossing_gives_the_distance_along_the_path()
    {
        var path = new ProcessedLinearPath(Corner(false));
        var dist = 0f;
        Assert.True(path.IntersectSegment(new Vector3(1f, 0f, 5f), new Vector3(1f, 0f, 3f), ref dist));
        // The segment crosses the second side at x 1: the first side's 4 plus 1.
        Assert.Equal(5f, dist, 4);
        Assert.False(path.IntersectSegment(new Vector3(5f, 0f, 0f), new Vector3(6f, 0f, 0f), ref dist));
        // A miss overwrites the earlier 5 with -1, so the distance means something only when the
        // call returns true.
        Assert.Equal(-1f, dist);
    }
}
