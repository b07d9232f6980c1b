/*
 * Checks the small geometry value types against results that can be worked out by hand: lines,
 * quadratics, barycentric weights, paddings and oriented boxes. The types are built directly from
 * numbers and need no scene. Degenerate input, such as a flat line or a missing root, is expected
 * to show up as null or NaN, not as an exception.
 */
using Marrowby.Engine;

namespace Tessel.Tests.Geometry;

public class GeometryValueTests
{
    [Fact]
    public void LinesAreEvaluatedAtTheFirstUsableCoordinate()
    {
        var line = new LineEquation(new Vector3(0, 1, 0), new Vector3(1, 2, 0));
        // Solving 1 + 2k = 5 gives k = 2, hence the point (2, 5, 0).
        Assert.Equal(new Vector3(2, 5, 0), line.EvaluateAt(y: 5));
        var flat = new LineEquation(new Vector3(0, 1, 0), new Vector3(1, 0, 0));
        Assert.Null(flat.EvaluateAt(y: 5));
        // The direction has no y part, so y alone cannot fix k. With x = 3 given, k = 3 and the y
        // of 5 is ignored.
        Assert.Equal(new Vector3(3, 1, 0), flat.EvaluateAt(3, 5));
        Assert.Equal("l : (0.00, 1.00, 0.00) + k(1.00, 0.00, 0.00)", flat.ToString());
    }

    [Fact]
    public void QuadraticRoots()
    {
        var q = new QuadraticEquation(1, -3, 2);
        // The roots are 1 and 2, and the flag selects the smaller one. Evaluating at 4 gives 16 -
        // 12 + 2 = 6.
        Assert.Equal((2f, 1f, 6f), (q.FindX(false), q.FindX(true), q.Evaluate(4)));
        Assert.Equal("f(x) = 1x^2 + -3x + 2", q.ToString());
        // With a = 0 the equation is linear, and 2x - 4 = 0 gives 2.
        Assert.Equal(2f, new QuadraticEquation(0, 2, -4).FindX(true));
        Assert.True(float.IsNaN(new QuadraticEquation(1, 0, 1).FindX(false)));
        // The Find methods solve for one coefficient from the other two and a root: a = (3 * 2 -
        // 2) / 4 = 1. A root at 0 says nothing about a, hence the NaN below.
        Assert.Equal(1f, QuadraticEquation.FindA(-3, 2, 2));
        Assert.True(float.IsNaN(QuadraticEquation.FindA(1, 1, 0)));
        Assert.Equal(-3f, QuadraticEquation.FindB(1, 2, 2));
        Assert.Equal(2f, QuadraticEquation.FindC(1, -3, 2));
    }

    [Fact]
    public void BarycentricWeights()
    {
        var inside = new Barycentric(new Vector2(0, 0), new Vector2(1, 0), new Vector2(0, 1), new Vector2(0.25f, 0.25f));
        Assert.Equal(new Vector3(0.5f, 0.25f, 0.25f), inside.BaryVec);
        Assert.True(inside.IsInside);
        var outside = new Barycentric(new Vector2(0, 0), new Vector2(1, 0), new Vector2(0, 1), new Vector2(1, 1));
        // The weights still add up to 1 outside the triangle; the negative one marks the point as
        // outside.
        Assert.Equal(new Vector3(-1, 1, 1), outside.BaryVec);
        Assert.False(outside.IsInside);
        Assert.True(new Barycentric(1, 0, 0).IsInside);
        Assert.Equal(new Vector2(0.25f, 0.25f), inside.Interpolate(new Vector2(0, 0), new Vector2(1, 0), new Vector2(0, 1)));
    }

    [Fact]
    public void PaddingsInsetAndOutset()
    {
        // The first number is for top and bottom, the second for left and right, so Vert is 2 * 10
        // and Horz is 2 * 20.
        var p = new Padding(10, 20);
        Assert.Equal((20f, 40f), (p.Vert, p.Horz));
        Assert.Equal(new Rect(20, 10, 60, 80), p.InsetRect(new Rect(0, 0, 100, 100)));
        Assert.Equal(new Rect(-20, -10, 140, 120), p.OutsetRect(new Rect(0, 0, 100, 100)));
        var a = new Rect(10, 10, 80, 80);
        var b = new Rect(0, 0, 100, 100);
        // The inner rectangle comes first. Insetting the outer one by the result must give the
        // inner one back.
        var between = new Padding(a, b);
        Assert.Equal(new Padding(10, 10, 10, 10), between);
        Assert.Equal(a, between.InsetRect(b));
    }

    [Fact]
    public void OrientedBoxesTurnTheirCorners()
    {
        var box = new BoxTransformation(Vector3.Zero, new Vector3(2, 2, 2), Quaternion.AngleAxis(90, Vector3.Up));
        var corners = box.GetCorners().ToList();
        Assert.Equal(8, corners.Count);
        // The size of 2 puts the first corner at (-1, -1, -1), and a quarter turn about the up
        // axis carries it to (-1, -1, 1).
        Assert.True(corners[0] == new Vector3(-1, -1, 1));
        SerializableVector3 copy = new Vector3(1, 2, 3);
        Assert.Equal(new Vector3(1, 2, 3), (Vector3)copy);
    }
}
