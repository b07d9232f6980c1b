/*
 * Checks the spatial helpers: projection on segments, distances between segments, triangles,
 * splines, bounds and child matrices. Many of them return a distance or a success flag and write
 * positions and factors through ref arguments, so the tests reuse the same variables from call to
 * call. Factors run from 0 at a segment's start to 1 at its end, and zero-length segments must
 * give finite numbers.
 */
using Marrowby.Engine;

namespace Tessel.Tests.Geometry;

public class Math3DUtilsTests : WorldTest
{
    [Fact]
    public void PointsProjectOntoSegments()
    {
        var proj = Vector3.Zero;
        var factor = 0f;
        Assert.True(Math3DUtils.ProjectPointOnSegment(new Vector3(5, 1, 0), Vector3.Zero, new Vector3(10, 0, 0), ref proj, ref factor));
        Assert.Equal((new Vector3(5, 0, 0), 0.5f), (proj, factor));
        // The projection falls before the start, so the call returns false and reports the raw
        // factor -2 / 10 = -0.2. ClosestPointOnSegment clamps it to 0.
        Assert.False(Math3DUtils.ProjectPointOnSegment(new Vector3(-2, 1, 0), Vector3.Zero, new Vector3(10, 0, 0), ref proj, ref factor));
        Assert.Equal(-0.2f, factor, 5);
        Assert.Equal(Vector3.Zero, Math3DUtils.ClosestPointOnSegment(new Vector3(-2, 1, 0), Vector3.Zero, new Vector3(10, 0, 0), ref factor));
        Assert.Equal(0f, factor);
    }

    [Fact]
    public void ZeroLengthSegmentsGiveTheirPointNeverNaN()
    {
        var end = new Vector3(1, 2, 3);
        var factor = 0f;
        // Dividing by the zero length would give NaN; the factor must be 0 and the result the
        // point itself.
        Assert.Equal(end, Math3DUtils.ClosestPointOnSegment(new Vector3(4, 6, 3), end, end, ref factor));
        Assert.Equal(0f, factor);

        var pos = Vector3.Zero;
        (string, string) segment = default;
        var points = new Dictionary<string, Vector3> { ["a"] = end, ["b"] = new Vector3(50, 0, 0) };
        // Pairing a key with itself makes a zero-length segment, which brings the degenerate case
        // into the search as well.
        Assert.True(Math3DUtils.GetNearestPositionOnSegments(new Vector3(4, 6, 3), ["a"], o => [(o, o)], o => points[o], ref pos, ref segment, ref factor));
        Assert.Equal((end, ("a", "a"), 0f), (pos, segment, factor));

        // A point against a segment: the distance to the segment's nearest point, not to its first end.
        float r1 = 9, r2 = 9;
        Assert.Equal(1f, Math3DUtils.SegmentsShortestPath(Vector3.Zero, new Vector3(10, 0, 0), new Vector3(5, 1, 0), new Vector3(5, 1, 0), ref r1, ref r2), 5);
        Assert.Equal((0.5f, 0f), (r1, r2));
        // Swapping the two segments must swap the factors and leave the distance unchanged.
        Assert.Equal(1f, Math3DUtils.SegmentsShortestPath(new Vector3(5, 1, 0), new Vector3(5, 1, 0), Vector3.Zero, new Vector3(10, 0, 0), ref r1, ref r2), 5);
        Assert.Equal((0f, 0.5f), (r1, r2));
        // The points are (1, 1, 0) apart, which is the square root of 2, so the value 2 shows that
        // the result is a squared distance.
        Assert.Equal(2f, Math3DUtils.SegmentsShortestPath(end, end, end + new Vector3(1, 1, 0), end + new Vector3(1, 1, 0), ref r1, ref r2), 5);
    }

    [Fact]
    public void NearestSegmentSearchPrefersLaterTiesAndFailsOnNothing()
    {
        var points = new Dictionary<int, Vector3> { [0] = new(-1, 1, 0), [1] = new(1, 1, 0), [2] = new(-1, -1, 0), [3] = new(1, -1, 0) };
        var pos = Vector3.Zero;
        (int, int) segment = default;
        var factor = 0f;
        // Both segments pass the origin at distance 1, one above and one below, and the one
        // visited later is kept.
        Assert.True(Math3DUtils.GetNearestPositionOnSegments(Vector3.Zero, [0, 2], o => [(o, o + 1)], o => points[o], ref pos, ref segment, ref factor));
        Assert.Equal((2, 3), segment);
        // With no segments the search returns false and sets the factor to -1, a value no point on
        // a segment can have.
        Assert.False(Math3DUtils.GetNearestPositionOnSegments(Vector3.Zero, Array.Empty<int>(), o => [(o, o)], o => points[o], ref pos, ref segment, ref factor));
        Assert.Equal(-1f, factor);
    }

    [Fact]
    public void SegmentPairs()
    {
        float r1 = 9, r2 = 9;
        // Parallel segments have many equally short connections; the pair starting at both
        // origins, factors 0 and 0, is the expected choice.
        Assert.Equal(1f, Math3DUtils.SegmentsShortestPath(Vector3.Zero, Vector3.Right, Vector3.Up, new Vector3(1, 1, 0), ref r1, ref r2));
        Assert.Equal((0f, 0f), (r1, r2));
        // The middles (1, 0, 0) and (1, 0, 1) face each other, giving distance 1 and factors of
        // one half.
        Assert.Equal(1f, Math3DUtils.SegmentsShortestPath(Vector3.Zero, new Vector3(2, 0, 0), new Vector3(1, -1, 1), new Vector3(1, 1, 1), ref r1, ref r2), 5);
        Assert.Equal((0.5f, 0.5f), (r1, r2));

        var at = Vector3.One;
        // The segments cross when seen along z but lie 5 apart, so the result is the midpoint of
        // the gap, at z = 2.5.
        Assert.True(Math3DUtils.SegmentsApproxIntersect(Vector3.Zero, new Vector3(2, 0, 0), new Vector3(1, -1, 5), new Vector3(1, 1, 5), ref at));
        Assert.Equal(new Vector3(1, 0, 2.5f), at);
        // Parallel segments fail and must reset the ref point to zero, which still holds the
        // previous crossing.
        Assert.False(Math3DUtils.SegmentsApproxIntersect(Vector3.Zero, Vector3.Right, Vector3.Up, new Vector3(1, 1, 0), ref at));
        Assert.Equal(Vector3.Zero, at);
    }

    [Fact]
    public void RandomTrianglePointsStayInsideUprightTriangles()
    {
        Vector3 a = new(0, 0, 0), b = new(4, 0, 0), c = new(0, 4, 0);
        for (var i = 0; i < 200; i++)
        {
            var p = Math3DUtils.RandomPointInTriangle(a, b, c);
            Assert.Equal(0f, p.z);
            // The long side is the line x + y = 4, so these three comparisons describe the whole
            // triangle, with a little room for rounding.
            Assert.True(p.x >= -1e-5f && p.y >= -1e-5f && p.x + p.y <= 4.0001f, $"{p} left the triangle");
        }
        // The height of 100 is ignored: the test looks along the vertical axis, and 0.2 + 0.2 is
        // less than 1.
        Assert.True(Math3DUtils.IsPointInTriangle(new Vector3(0.2f, 100, 0.2f), Vector3.Zero, Vector3.Right, Vector3.Forward));
    }

    [Fact]
    public void SplinesBoundsAndMatrices()
    {
        Vector3 X(float x) => new(x, 0, 0);
        // The curve runs between the two middle control points, at 1 and 2; the outer ones only
        // shape it. Even spacing puts the halfway value at 1.5.
        Assert.Equal(X(1), Math3DUtils.GetCatmullRomPosition(0, X(0), X(1), X(2), X(3)));
        Assert.Equal(X(2), Math3DUtils.GetCatmullRomPosition(1, X(0), X(1), X(2), X(3)));
        Assert.Equal(X(1.5f), Math3DUtils.GetCatmullRomPosition(0.5f, X(0), X(1), X(2), X(3)));

        var single = Math3DUtils.GetBounds([new Vector3(1, 2, 3)]);
        Assert.Equal((new Vector3(1, 2, 3), Vector3.Zero), (single.Center, single.Extents));
        Assert.Equal(default, Math3DUtils.GetBounds(Array.Empty<Vector3>()));
        // The arguments are the minimum corner and the size: x runs from -1 to 2, which is 3, with
        // no extra cell added.
        Assert.Equal(new BoundsInt(new Vector3Int(-1, 0, 0), new Vector3Int(3, 2, 0)), Math3DUtils.GetBounds([new Vector3Int(2, 0, 0), new Vector3Int(-1, 2, 0)]));
        var union = Math3DUtils.UnionBounds([new Bounds(Vector3.Zero, Vector3.One), new Bounds(new Vector3(2, 0, 0), Vector3.One)]);
        // The unit boxes span -0.5 to 0.5 and, along x, 1.5 to 2.5, so the union also covers the
        // gap between them.
        Assert.Equal((new Vector3(-0.5f, -0.5f, -0.5f), new Vector3(2.5f, 0.5f, 0.5f)), (union.Min, union.Max));
        Assert.Equal(new Vector3(1, 1, 0), Math3DUtils.AverageVectors([Vector3.Zero, new Vector3(2, 2, 0)]));

        var parent = new SceneObject("parent").Transform;
        var child = new SceneObject("child").Transform;
        child.SetParent(parent);
        child.LocalPosition = new Vector3(1, 2, 3);
        // With both flags off nothing of the child's pose is used, so the matrix is the identity
        // despite the local position. The first flag brings in the translation.
        Assert.Equal(Matrix4x4.Identity, Math3DUtils.ChildToParentMatrix(child, parent, false, false));
        Assert.Equal(new Vector3(1, 2, 3), Math3DUtils.ChildToParentMatrix(child, parent, true, false).MultiplyPoint3x4(Vector3.Zero));
        Assert.Throws<ArgumentNullException>(() => Math3DUtils.ChildToParentMatrix(child, null, true, false));
    }
}
