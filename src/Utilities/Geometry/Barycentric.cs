/*
 * Expresses a point as a weighted mix of three triangle vertices, and mixes vertex values by those
 * weights. The vertex constructors pass edges measured from the third vertex to Weights, which
 * needs only dot products and so serves two, three and four dimensions alike. The constructors
 * taking plain weights store them unchecked, so a sum of 1 is guaranteed by the caller there.
 */
using Marrowby.Engine;

namespace Tessel;

/// <summary>Barycentric weights of a point in a triangle: u for the first vertex, v the second, w the third.</summary>
public struct Barycentric
{
    public float u;
    public float v;
    public float w;

    public Barycentric(float aU, float aV, float aW)
    {
        u = aU;
        v = aV;
        w = aW;
    }

    public Barycentric(Vector3 bary)
        : this(bary.x, bary.y, bary.z)
    {
    }

    public Barycentric(Vector2 aV1, Vector2 aV2, Vector2 aV3, Vector2 aP)
        : this(Weights(aV2 - aV3, aV1 - aV3, aP - aV3, static (p, q) => Vector2.Dot(p, q)))
    {
    }

    public Barycentric(Vector3 aV1, Vector3 aV2, Vector3 aV3, Vector3 aP)
        : this(Weights(aV2 - aV3, aV1 - aV3, aP - aV3, static (p, q) => Vector3.Dot(p, q)))
    {
    }

    public Barycentric(Vector4 aV1, Vector4 aV2, Vector4 aV3, Vector4 aP)
        : this(Weights(aV2 - aV3, aV1 - aV3, aP - aV3, static (p, q) => Vector4.Dot(p, q)))
    {
    }

    /// <summary>Colours use their red, green and blue channels only.</summary>
    public Barycentric(Color aV1, Color aV2, Color aV3, Color aP)
        : this(Rgb(aV1), Rgb(aV2), Rgb(aV3), Rgb(aP))
    {
    }

    public readonly Vector3 BaryVec => new(u, v, w);

    /// <summary>u and v in [0, 1] and w at least 0.</summary>
    public readonly bool IsInside => u >= 0f && u <= 1f && v >= 0f && v <= 1f && w >= 0f;

    /// <summary>
    /// Nothing is clamped: a point outside the triangle extrapolates beyond the vertex values.
    /// </summary>
    public readonly Vector2 Interpolate(Vector2 v1, Vector2 v2, Vector2 v3) => v1 * u + v2 * v + v3 * w;

    public readonly Vector3 Interpolate(Vector3 v1, Vector3 v2, Vector3 v3) => v1 * u + v2 * v + v3 * w;

    public readonly Vector4 Interpolate(Vector4 v1, Vector4 v2, Vector4 v3) => v1 * u + v2 * v + v3 * w;

    public readonly Color Interpolate(Color v1, Color v2, Color v3) => v1 * u + v2 * v + v3 * w;

    private static Vector3 Rgb(Color c) => new(c.r, c.g, c.b);

    /// <summary>
    /// Solves c = u·b + v·a by least squares, where a runs from the third vertex to the second and
    /// b from the third to the first; a point off the triangle's plane gets the weights of its
    /// projection. With vertices (1, 0), (0, 1), (0, 0) and point (0.25, 0.5), d is 1 and the
    /// weights are 0.25, 0.5, 0.25.
    /// </summary>
    private static Vector3 Weights<T>(T a, T b, T c, Func<T, T, float> dot)
    {
        var aa = dot(a, a);
        var bb = dot(b, b);
        var ab = dot(a, b);
        var ac = dot(a, c);
        var bc = dot(b, c);
        // This is 0 when the edges are parallel or one has no length; the divisions then give no
        // finite u, and IsInside is false.
        var d = aa * bb - ab * ab;
        var u = (aa * bc - ab * ac) / d;
        var v = (bb * ac - ab * bc) / d;
        return new Vector3(u, v, 1f - u - v);
    }
}
