/*
 * Pins how a rounded rectangle's outline is measured and walked by a fraction, clockwise from the
 * middle of the top edge. The tests use small outlines whose numbers can be worked out by hand,
 * covering wrapping, the seam, oversized radii and a JSON round trip. Near compares points to four
 * decimals, as arc points carry float error.
 */
using Marrowby.Engine;

namespace Tessel.Tests.Geometry;

public class RoundedRectTests
{
    private static void Near(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.x, actual.x, 4);
        Assert.Equal(expected.y, actual.y, 4);
    }

    [Fact]
    public void MeasuresAndPointsAlongTheOutline()
    {
        var outline = new RoundedRect(Vector2.Zero, new Vector2(4, 2), 0.5f);
        // The radius takes 0.5 off both ends of a side, so 4 by 2 leaves 3 and 1; four quarter
        // arcs of π/4 add π to the straight 8.
        Assert.Equal((0.5f, 3f, 1f), (outline.roundCorner, outline.straightWidth, outline.straightHeight));
        Assert.Equal(MathF.PI / 4f, outline.cornerLength, 5);
        Assert.Equal(8f + MathF.PI, outline.circumference, 4);

        var top = outline.GetPoint(0);
        Near(new Vector2(0, 1), top.point);
        Near(new Vector2(1, 0), top.direction);
        var bottom = outline.GetPoint(0.5f);
        Near(new Vector2(0, -1), bottom.point);
        Near(new Vector2(-1, 0), bottom.direction);
        // Passing true wraps 1.25 to 0.25; without it the walk stops at its end, the top point.
        Near(outline.GetPoint(0.25f).point, outline.GetPoint(1.25f, true).point);
        Near(top.point, outline.GetPoint(1.25f).point);
        Near(top.point, outline.GetPoint(1f).point);

        var arc = outline.segments[1];
        var middle = arc.GetPoint((arc.r0 + arc.r1) / 2f).point;
        Assert.Equal(0.5f, Vector2.Distance(middle, arc.pivot), 4);
        Near(arc.pivot + new Vector2(1, 1).Normalized * 0.5f, middle);
    }

    [Theory]
    [InlineData(5f)]
    [InlineData(0.5f)]
    [InlineData(0.3f)]
    public void TheSeamGivesAPointOnTheOutline(float radius)
    {
        var outline = new RoundedRect(Vector2.Zero, new Vector2(2, 2), radius);
        // These fractions lie at the end of the walk or along the last half of the top edge, where
        // y is 1; 0.99999994 is the largest float below 1.
        foreach (var f in new[] { 1f, outline.segments[^1].r1, 1f - outline.straightWidth / outline.circumference / 2f, 0.99999994f })
        {
            var point = outline.GetPoint(f).point;
            Assert.Equal(1f, MathF.Max(MathF.Abs(point.x), MathF.Abs(point.y)), 3);
        }
    }

    [Fact]
    public void LargeRadiiAreCutToHalfTheShortSide()
    {
        var outline = new RoundedRect(Vector2.Zero, new Vector2(4, 2), 5);
        Assert.Equal((1f, 0f), (outline.roundCorner, outline.straightHeight));
        // The side left without a straight part keeps its segment, with zero length.
        Assert.Equal(outline.segments[2].r0, outline.segments[2].r1);
        Assert.Equal(default, new RoundedRect().GetPoint(0.3f));
    }

    [Fact]
    public void SavedOutlinesAreRebuiltOnLoad()
    {
        var json = JsonFields.ToJson(new RoundedRect(new Vector2(1, 1), new Vector2(5, 3), 0.5f));
        var loaded = JsonFields.FromJson<RoundedRect>(json);
        // The arguments are opposite corners, hence 4 by 2, while points are relative to the
        // centre.
        Assert.Equal((4f, 2f, 0.5f), (loaded.width, loaded.height, loaded.roundCorner));
        Assert.Equal(8, loaded.segments.Length);
        Near(new Vector2(0, -1), loaded.GetPoint(0.5f).point);
    }
}
