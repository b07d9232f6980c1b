/*
 * Checks how a place along a chain of linked points is found by distance or by fractional index,
 * and what the resulting interpolation yields. Chain builds the points with matching totals, steps
 * and neighbour links, and AssertEnds compares the two ends by reference and the ratio to three
 * decimals. The tests therefore depend on those links and steps agreeing, except where one is
 * altered on purpose.
 */
using Tessel.Points;

namespace Tessel.Tests.Points;

public class InterpolatorTests
{
    private static List<LinkedPoint> Chain(params float[] totals)
    {
        var list = totals.Select((t, i) => new LinkedPoint { Index = i, TotalDist = t, Pos = new Vector3(t, 0f, 0f) }).ToList();
        for (var i = 0; i < list.Count; i++)
        {
            // Each point holds the step that leads to it, so totals 0, 2, 5 give steps 0, 2, 3.
            // Distance 3.5 then lies (3.5 - 2) / 3 = 0.5 of the way from point 1 to point 2.
            list[i].DeltaDist = i == 0 ? 0f : totals[i] - totals[i - 1];
            list[i].Prev = i > 0 ? list[i - 1] : null;
            list[i].Next = i + 1 < list.Count ? list[i + 1] : null;
        }

        return list;
    }

    [Theory]
    [InlineData(3.5f, 1, 2, 0.5f)]
    [InlineData(2f, 1, 1, 0f)]
    [InlineData(5f, 2, 2, 0f)]
    [InlineData(-1f, -1, -1, 0f)]
    [InlineData(5.1f, -1, -1, 0f)]
    public void Interpolate_by_distance(float dist, int a, int b, float ratio)
    {
        var points = Chain(0f, 2f, 5f);
        AssertEnds(points, Interpolator.Interpolate<Interpolation, LinkedPoint>(points, dist), a, b, ratio);
    }

    // A negative index stands for no interpolation at all.
    private static void AssertEnds(List<LinkedPoint> points, Interpolation? i, int a, int b, float ratio)
    {
        if (a < 0)
        {
            Assert.Null(i);
            return;
        }

        Assert.Same(points[a], i!.A);
        Assert.Same(points[b], i.B);
        Assert.Equal(ratio, i.Ratio, 3);
    }

    [Fact]
    public void Equal_totals_give_the_later_point_and_zero_step_gives_ratio_one()
    {
        var points = Chain(0f, 2f, 2f, 4f);
        var i = Interpolator.Interpolate<Interpolation, LinkedPoint>(points, 2f)!;
        Assert.Same(points[2], i.A);
        Assert.Same(points[2], i.B);

        // The totals still place 3 between points 2 and 3, but the step to divide by is now zero;
        // the ratio must come out as 1, not infinity.
        points[3].DeltaDist = 0f;
        Assert.Equal(1f, Interpolator.Interpolate<Interpolation, LinkedPoint>(points, 3f)!.Ratio);
    }

    /// <summary>
    /// Unclamped, an index below 0 or a whole step past the end gives null, yet 4.2 still holds to
    /// the last point. Clamped, -0.5 becomes 0 and keeps the pair 0 and 1.
    /// </summary>
    [Theory]
    [InlineData(1.25f, true, 1, 2, 0.25f)]
    [InlineData(-0.5f, true, 0, 1, 0f)]
    [InlineData(-0.5f, false, -1, -1, 0f)]
    [InlineData(3.999f, false, 3, 4, 0.999f)]
    [InlineData(4f, false, 4, 4, 0f)]
    [InlineData(4.2f, false, 4, 4, 0f)]
    [InlineData(5f, false, -1, -1, 0f)]
    public void Interpolate_by_index(float index, bool clamped, int a, int b, float ratio)
    {
        var points = Chain(0f, 1f, 2f, 3f, 4f);
        AssertEnds(points, Interpolator.InterpolateIndex<Interpolation, LinkedPoint>(points, index, clamped), a, b, ratio);
    }

    [Theory]
    [InlineData(-0.5f, true)]
    [InlineData(-0.5f, false)]
    [InlineData(0f, true)]
    public void An_empty_list_has_no_place_at_any_index(float index, bool clamped)
        => Assert.Null(Interpolator.InterpolateIndex<Interpolation, LinkedPoint>([], index, clamped));

    [Fact]
    public void Smooth_position_uses_the_unclamped_ratio_while_position_clamps()
    {
        var points = Chain(0f, 1f, 3f, 6f);
        // The ratio lies past B on purpose: Position stops at B, while the curve runs on to 1.5,
        // using the outer neighbours reached through the links.
        var i = new Interpolation { A = points[1], B = points[2], Ratio = 1.5f };
        Assert.Equal(points[2].Pos, i.Position);
        var expected = Math3DUtils.GetCatmullRomPosition(1.5f, points[0].Pos, points[1].Pos, points[2].Pos, points[3].Pos);
        Assert.Equal(expected, i.SmoothPosition);
        Assert.NotEqual(i.Position, i.SmoothPosition);
    }

    private sealed class OtherPoint : ALinked3DPoint<OtherPoint>;

    [Fact]
    public void A_foreign_neighbour_reads_as_null()
    {
        var p = new LinkedPoint { APrev = new OtherPoint() };
        Assert.Null(p.Prev);
        Assert.Null(p.APrev);
    }
}
