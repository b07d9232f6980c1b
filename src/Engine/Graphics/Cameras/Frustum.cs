namespace Marrowby.Engine;

/// <summary>The six planes of a view volume, normals pointing inward, for testing boxes against a view.</summary>
public readonly struct Frustum
{
    private readonly Plane _left;
    private readonly Plane _right;
    private readonly Plane _bottom;
    private readonly Plane _top;
    private readonly Plane _near;
    private readonly Plane _far;

    private Frustum(Plane left, Plane right, Plane bottom, Plane top, Plane near, Plane far)
    {
        _left = left;
        _right = right;
        _bottom = bottom;
        _top = top;
        _near = near;
        _far = far;
    }

    /// <summary>The planes of a world-to-clip matrix whose depth runs -1 to 1.</summary>
    public static Frustum FromMatrix(Matrix4x4 m)
    {
        var row0 = m.GetRow(0);
        var row1 = m.GetRow(1);
        var row2 = m.GetRow(2);
        var row3 = m.GetRow(3);
        return new Frustum(
            ToPlane(row3 + row0), ToPlane(row3 - row0),
            ToPlane(row3 + row1), ToPlane(row3 - row1),
            ToPlane(row3 + row2), ToPlane(row3 - row2));
    }

    /// <summary>False only when the box lies wholly outside one plane (so some boxes near corners pass).</summary>
    public bool Intersects(Bounds bounds)
        => Inside(_left, bounds) && Inside(_right, bounds) && Inside(_bottom, bounds)
        && Inside(_top, bounds) && Inside(_near, bounds) && Inside(_far, bounds);

    private static bool Inside(Plane plane, Bounds bounds)
    {
        var n = plane.Normal;
        var e = bounds.Extents;
        var reach = (MathF.Abs(n.x) * e.x) + (MathF.Abs(n.y) * e.y) + (MathF.Abs(n.z) * e.z);
        return plane.GetDistanceToPoint(bounds.Center) >= -reach;
    }

    private static Plane ToPlane(Vector4 v)
    {
        var normal = new Vector3(v.x, v.y, v.z);
        var length = normal.Length;
        return length > 0f ? new Plane(normal / length, v.w / length) : new Plane(Vector3.Up, float.MaxValue);
    }
}
