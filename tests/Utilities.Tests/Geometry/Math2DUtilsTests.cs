/*
 * Covers the planar geometry helpers: closest points, crossings, containment, and the building and
 * repair of outlines. The inputs are small enough to check by hand and lean towards degenerate
 * cases such as zero-length segments, shared endpoints, collinear pieces and points on borders.
 * Vertex order matters to several helpers, so tests use both windings or state the one they rely
 * on.
 */
using Marrowby.Engine;

namespace Tessel.Tests.Geometry;

public class Math2DUtilsTests
{
    private static Vector2 V(float x, float y) => new(x, y);

    [Fact]
    public void ClosestPoints()
    {
        Assert.Equal(V(0, 3), Math2DUtils.ClosestPointOnLine(V(5, 3), V(0, 0), V(0, 1)));
        // The line runs on past the points that define it, so x = 5 is reachable although they end
        // at 2. The segment version below clamps to an end.
        Assert.Equal(V(5, 0), Math2DUtils.ClosestPointOnLine(V(5, 3), V(0, 0), V(2, 0)));
        // Two equal points define no direction, so the start point is returned.
        Assert.Equal(V(0, 0), Math2DUtils.ClosestPointOnLine(V(5, 3), V(0, 0), V(0, 0)));
        Assert.Equal(V(1, 1), Math2DUtils.ClosestPointOnSegment(V(7, 9), V(0, 0), V(1, 1)));
        Assert.Equal(V(0, 0), Math2DUtils.ClosestPointOnSegment(V(7, 9), V(0, 0), V(0, 1e-6f)));
        // The rectangle spans -1 to 1, so the gap is 2 and its square is 4.
        Assert.Equal(4f, Math2DUtils.PointToRectSquared(V(3, 0), new Rect(-1, -1, 2, 2)), 5);
    }

    [Fact]
    public void SegmentCrossingsAndCollinearDistances()
    {
        // Segments that merely share an endpoint count as crossing there and do not set the
        // overlap flag.
        Math2DUtils.SegmentsIntersect(V(0, 0), V(1, 1), V(1, 1), V(2, 0), out var point, out var overlap);
        Assert.Equal(V(1, 1), point);
        Assert.False(overlap);

        Math2DUtils.SegmentsIntersect(V(0, 0), V(1, 0), V(5, 0), V(6, 0), out point, out overlap);
        Assert.Null(point);
        // The flag reports that the segments lie on one line, even when they have no point in
        // common, so it must not be read as contact.
        Assert.True(overlap);
        // Collinear but apart: the true gap, not 0.
        Assert.Equal(16f, Math2DUtils.SegmentToSegmentSquared(V(0, 0), V(1, 0), V(5, 0), V(6, 0)));
        Assert.Equal(0f, Math2DUtils.SegmentToSegmentSquared(V(0, 0), V(2, 0), V(1, 0), V(6, 0)));
        Assert.Equal(1f, Math2DUtils.SegmentToSegmentSquared(V(0, 0), V(1, 0), V(0, 1), V(1, 1)));

        // LinesIntersect takes a point and a direction for each line. Read as two points, the
        // second line would pass through (1, 0) and meet the first.
        Math2DUtils.LinesIntersect(V(0, 0), V(1, 0), V(0, 1), V(1, 0), out point, out overlap);
        Assert.Null(point);
        Assert.False(overlap);
    }

    [Theory]
    [InlineData(3.36f, -0.67f, 2.62f, -4.98f, -3.06f)]
    [InlineData(-2.67f, -2.69f, -2.81f, -0.4f, -2.03f)]
    [InlineData(-0.1f, -4.7f, -4.57f, 2.03f, 1.92f)]
    [InlineData(2.71f, 0.4f, 3.6f, -2.68f, -1.1f)]
    public void CrossingsWithHorizontalSegmentsSurviveRounding(float ax, float ay, float bx, float by, float height)
    {
        var a = V(ax, ay);
        var b = V(bx, by);
        // The horizontal segment reaches 1 past both ends, and its height lies between ay and by,
        // so a crossing must exist whatever the rounding.
        var left = V(MathF.Min(ax, bx) - 1, height);
        var right = V(MathF.Max(ax, bx) + 1, height);
        Math2DUtils.SegmentsIntersect(a, b, left, right, out var point, out _);
        Assert.NotNull(point);
        // The y must equal the height exactly, with no tolerance. With the arguments swapped, just
        // the existence of the crossing is required.
        Assert.Equal(height, point!.Value.y);
        Math2DUtils.SegmentsIntersect(left, right, a, b, out point, out _);
        Assert.NotNull(point);
    }

    [Fact]
    public void ParallelTests()
    {
        Assert.True(Math2DUtils.AreParallel(new Vector2Int(2, 4), new Vector2Int(1, 2)));
        Assert.True(Math2DUtils.AreParallel(new Vector2Int(2, 1), new Vector2Int(1, 0)));
        // A zero vector has no direction and is not parallel to the vertical one.
        Assert.False(Math2DUtils.AreParallel(new Vector2Int(0, 0), new Vector2Int(0, 3)));
        Assert.True(Math2DUtils.AreParallel(new Vector2Int(0, 2), new Vector2Int(0, -3)));
        Assert.True(Math2DUtils.AreParallel(V(0, 1), V(0, 5)));
        Assert.False(Math2DUtils.AreParallel(V(0, 1), V(1, 5)));
    }

    [Fact]
    public void PointsInShapes()
    {
        // The point lies on an edge, where the vertex order decides: it is accepted with this
        // winding and rejected with the reverse one below.
        Assert.True(Math2DUtils.IsPointInTriangle(V(0.5f, 0), V(0, 0), V(1, 0), V(0, 1)));
        Assert.False(Math2DUtils.IsPointInTriangle(V(0.5f, 0), V(0, 0), V(0, 1), V(1, 0)));
        Vector2[] square = [V(0, 0), V(2, 0), V(2, 2), V(0, 2)];
        Assert.True(Math2DUtils.IsPointInPoly(V(1, 1), square, true));
        // The last argument excludes the border, so a point on the right edge is not inside.
        Assert.False(Math2DUtils.IsPointInPoly(V(2, 1), square, true));
        Assert.False(Math2DUtils.IsPointInPoly(V(3, 1), square, false));

        // Axis-parallel segments accept their own points.
        Assert.True(Math2DUtils.IsPointOnSegment(V(0.5f, 0), V(0, 0), V(1, 0)));
        Assert.True(Math2DUtils.IsPointOnSegment(V(2, 1.5f), V(2, 1), V(2, 3)));
        Assert.False(Math2DUtils.IsPointOnSegment(V(0.5f, 0.1f), V(0, 0), V(1, 0)));
        Assert.False(Math2DUtils.IsPointOnSegment(V(1.5f, 0), V(0, 0), V(1, 0)));
        Assert.True(Math2DUtils.IsPointOnSegment(V(1, 1), V(0, 0), V(2, 2)));
        // Two vertices enclose no area, but with the border included a point on the segment
        // between them is accepted.
        Assert.True(Math2DUtils.IsPointInPoly(V(0.5f, 0), [V(0, 0), V(1, 0)], false));

        var crossings = new List<Vector2>();
        // The crossings come as an enumerator, so the loop steps it by hand and using disposes of
        // it.
        using var walk = Math2DUtils.SegmentPolyIntersect(V(-1, 1), V(3, 1), square);
        while (walk.MoveNext())
        {
            crossings.Add(walk.Current);
        }
        // Sorting by x keeps the test independent of the order in which the edges are visited.
        Assert.Equal([V(0, 1), V(2, 1)], crossings.OrderBy(p => p.x));
    }

    [Fact]
    public void RectanglesAndOutlines()
    {
        // The size is the plain difference of the extremes, with no extra cell added for integer
        // input.
        Assert.Equal(new Rect(0, 0, 3, 2), Math2DUtils.GetVectorsRect([new Vector2Int(0, 0), new Vector2Int(3, 2)]));
        Assert.Equal(default, Math2DUtils.GetVectorsRect(Array.Empty<Vector2>()));
        Vector2[] ccw = [V(0, 0), V(1, 0), V(1, 1), V(0, 1)];
        Assert.False(Math2DUtils.IsPolyClockwise(ccw));
        Assert.True(Math2DUtils.IsPolyClockwise([.. ccw.Reverse()]));

        // The amount is applied to each side, so the band is 2 wide. Its ends stay at x = 0 and x
        // = 10, and the outline returns along the upper side.
        Assert.Equal([V(0, -1), V(10, -1), V(10, 1), V(0, 1)], Math2DUtils.ExpandPolyline([V(0, 0), V(10, 0)], 1));
        var outwards = Math2DUtils.GetPolyOutwards(ccw);
        // Moving both edges at the corner out by 1 moves the corner by (-1, -1), whose length is
        // the square root of 2.
        Assert.Equal(MathF.Sqrt(2), outwards[0].Length, 4);
        Assert.True(Vector2.Dot(outwards[0], V(-1, -1)) > 0);

        // The outline encloses the rectangle at both ends of the move. The corners (1, 1) and (2,
        // 2) fall inside it and are dropped, leaving six.
        Assert.Equal([V(0, 0), V(0, 1), V(2, 3), V(3, 3), V(3, 2), V(1, 0)], Math2DUtils.RectOffsetIntoPolygon(new Rect(0, 0, 1, 1), V(2, 2)));
        Assert.Equal([V(-2, -2), V(-2, -1), V(0, 1), V(1, 1), V(1, 0), V(-1, -2)], Math2DUtils.RectOffsetIntoPolygon(new Rect(0, 0, 1, 1), V(-2, -2)));

        // The edge into (2, 0) and the edge out of (1, 1) cross at (1, 0): the small loop is cut there.
        var cut = Math2DUtils.RemovePolygonIntersections([V(0, 0), V(2, 0), V(1, 1), V(1, -1), V(-2, -2), V(-2, 2)]);
        // The crossing point (1, 0) takes the place of (2, 0) and (1, 1), the vertices of the
        // removed loop.
        Assert.Equal([V(0, 0), V(1, 0), V(1, -1), V(-2, -2), V(-2, 2)], cut);
    }
}
