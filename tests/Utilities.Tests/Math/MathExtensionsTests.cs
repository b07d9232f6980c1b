/*
 * Pins the edge behaviour of extension methods on engine vectors, rectangles, boxes and big
 * integers. The tests share no state and apply the methods to small literal values, so the
 * expected results can be checked by hand. The aliases settle which Vector2 and Vector3 are meant,
 * as System.Numerics, imported for BigInteger, declares the same names.
 */
using System.Numerics;
using Marrowby.Engine;
using Vector2 = Marrowby.Engine.Vector2;
using Vector3 = Marrowby.Engine.Vector3;

namespace Tessel.Tests.Math;

public class MathExtensionsTests
{
    [Fact]
    public void VectorRules()
    {
        Assert.True(new Vector3(1e-6f, 0, 0).IsZero());
        Assert.False(new Vector3(1e-5f, 0, 0).IsZero());
        Assert.Equal(3f, new Vector2(2, 4).Average());
        // Halves round to the even neighbour, so 0.5 gives 0 and -2.5 gives -2; the cast value 9
        // below rounds the same way.
        Assert.Equal(new Vector3Int(0, 2, -2), new Vector3(0.5f, 1.5f, -2.5f).Rounded());
        Assert.Equal(new Vector3Int(0, 2, -2), new Vector3(0.5f, 1.5f, -2.5f).ToInt((ToIntType)9));
        Assert.Equal(-1, new Vector2(-0.5f, 0).Floored().x);
        var turned = new Vector2(1, 0).Rotate(90);
        Assert.Equal(0f, turned.x, 5);
        Assert.Equal(1f, turned.y, 5);
        Assert.Equal(new Vector3(5, 5, 3), new Vector3(1, 2, 3).Set(Axis.X | Axis.Y, 5));
        Assert.True(float.IsPositiveInfinity(new Vector3(1, 1, 1).Divide(new Vector3(0, 1, 1)).x));
        // On x the minimum 1 exceeds the maximum 0, and the minimum wins for -2; the bounds aren't
        // swapped.
        Assert.Equal(new Vector3(1, 0, 1), new Vector3(-2, 5, 9).Clamp(new Vector3(1, 0, 0), new Vector3(0, 0, 1)));
    }

    [Fact]
    public void IntegerRectanglesAndBoxes()
    {
        Assert.False(new RectInt(0, 0, 2, 2).Overlaps(new RectInt(2, 0, 2, 2), false));
        Assert.True(new RectInt(0, 0, 2, 2).Overlaps(new RectInt(2, 0, 2, 2), true));
        Assert.True(new RectInt(0, 0, 2, 2).Overlaps(new RectInt(1, 1, 2, 2), false));
        // The point becomes the far edge, so reaching 5 gives width 5, not 6.
        Assert.Equal(new RectInt(0, 0, 5, 2), new RectInt(0, 0, 2, 2).Encapsulate(5, 1));
        Assert.Equal(new RectInt(-3, 0, 5, 2), new RectInt(0, 0, 2, 2).Encapsulate(-3, 1));
        Assert.Equal(new RectInt(0, 0, 2, 2), new RectInt(0, 0, 2, 2).Encapsulate(1, 1));

        var box = new BoundsInt(Vector3Int.Zero, new Vector3Int(2, 2, 2));
        // Encapsulate changes the box in place: z now runs from -1 to 2, which is size 3.
        box.Encapsulate(new Vector3Int(5, 1, -1));
        Assert.Equal(new BoundsInt(new Vector3Int(0, 0, -1), new Vector3Int(5, 2, 3)), box);
        Assert.Equal(new Vector3Int(-1, -1, -2), box.Grown(1).Min);
    }

    [Fact]
    public void FloatRectangles()
    {
        var r = new Rect(0, 0, 4, 2);
        Assert.False(r.Contains(r));
        Assert.True(r.Contains(new Rect(1, 0.5f, 1, 1)));
        // Zero width gives 0 on x rather than an infinite result; y is 2 / 4.
        Assert.Equal(new Vector2(0, 0.5f), new Rect(3, 0, 0, 4).InnerInverseLerp(5, 2));
        Assert.Equal([new Rect(0, 0, 2, 1), new Rect(2, 0, 2, 1), new Rect(0, 1, 2, 1), new Rect(2, 1, 2, 1)], r.Split(2, 2));
        Assert.Single(r.Split(0, 1));
        Assert.Equal(new Rect(2, 1, 2, 1), r.Split2D(2, 2)[1, 1]);
        // The first two numbers add 1 + 2 to the width; the last, 4, moves the lower y edge to -4,
        // and 3 extends the upper one.
        Assert.Equal(new Rect(-1, -4, 7, 9), r.Grown(1, 2, 3, 4));
        Assert.Equal(new Rect(-1, 0, 5, 3), r.Encapsulate(new Vector2(-1, 3)));
        Assert.Equal(new Rect(1, 2, 3, 4), new Rect(4, 6, -3, -4).ToPositive());
        Assert.Equal(new Rect(1, 0.5f, 2, 1), r.Scale(0.5f));
        Assert.Equal(new RectInt(1, 2, 3, 3), new Rect(1.5f, 2.5f, 2.2f, 2.2f).ToRectInt(ToIntType.Floor, ToIntType.Ceil));
    }

    [Fact]
    public void BoxesCornersEdgesAndPlanes()
    {
        var box = new Bounds(Vector3.Zero, new Vector3(2, 4, 6));
        var corners = box.GetCorners().ToList();
        // The index works as bits, with z in the lowest and x in the highest: 1 flips z alone and
        // 4 flips x alone.
        Assert.Equal(new Vector3(-1, -2, 3), corners[1]);
        Assert.Equal(new Vector3(1, -2, -3), corners[4]);

        var edges = box.GetEdges().ToList();
        Assert.Equal(12, edges.Count);
        // An edge runs along one axis, so exactly two coordinates match. The sums below are twice
        // the midpoints, and twelve distinct ones mean no edge is repeated.
        Assert.All(edges, e => Assert.Equal(2, new[] { e.From.x == e.To.x, e.From.y == e.To.y, e.From.z == e.To.z }.Count(same => same)));
        Assert.Equal(12, edges.Select(e => e.From + e.To).Distinct().Count());

        // Nested walks over two boxes keep their own corners.
        var other = new Bounds(new Vector3(10, 10, 10), Vector3.One);
        foreach (var (from, _) in box.GetEdges())
        {
            Assert.Single(other.GetEdges().Take(1));
            Assert.True(box.Contains(from));
        }

        Assert.True(box.IntersectRayFromInside(new Ray(Vector3.Zero, Vector3.Right), out var dist));
        Assert.Equal(1f, dist, 5);
        Assert.False(box.IntersectRayFromInside(new Ray(new Vector3(9, 0, 0), Vector3.Right), out dist));
        Assert.Equal(0f, dist);
        Assert.Equal(0.1f, new Bounds(Vector3.Zero, new Vector3(2, 2, 2)).InsideDistance(new Vector3(0.9f, 0, 0)), 5);

        var flat = new Bounds(Vector3.Zero, new Vector3(0, 2, 2));
        // With no extent on x the division shows through: 1 / 0 is infinite and 0 / 0 is NaN.
        Assert.Equal(float.PositiveInfinity, flat.InnerInverseLerp(new Vector3(1, 0, 0), false).x);
        Assert.True(float.IsNaN(flat.InnerInverseLerp(Vector3.Zero, false).x));
        Assert.Equal(new Vector3(0, 0.5f, 0), new Bounds(Vector3.Zero, new Vector3(2, 2, 2)).Extract(new Vector3(0, 0.5f, 0), new Vector3(1, 1, 1), true).Center);
        Assert.Equal(new Rect(-1, -3, 2, 6), box.AsRectTopDown());
    }

    [Fact]
    public void BigNumbersScaleExactly()
    {
        // The products are 2.5 and -2.5, and the fraction goes toward zero; flooring would give
        // -3.
        Assert.Equal(new BigInteger(2), new BigInteger(10).Multiply(0.25m));
        Assert.Equal(new BigInteger(-2), new BigInteger(-10).Multiply(0.25m));
        Assert.Equal(new BigInteger(150), new BigInteger(100).LerpTo(200, 0.5m));
    }
}
