using NetTopologySuite.Geometries;

namespace Marrowby.Engine;

/// <summary>A solid as the bake sees it: its outline on the ground, its height range and, for a box, its top face.</summary>
internal sealed class NavVolume
{
    public required Polygon Footprint { get; init; }

    public float MinY { get; init; }

    public float MaxY { get; init; }

    /// <summary>Corners of the upward face when it is gentle enough to walk on, else null.</summary>
    public Vector3[]? WalkableTop { get; init; }

    /// <summary>Height of the top face as a plane over x and z: y = Ax + Bz + C.</summary>
    public (float A, float B, float C) TopPlane { get; init; }

    public float TopAt(float x, float z) => TopPlane.A * x + TopPlane.B * z + TopPlane.C;

    public static (float A, float B, float C) PlaneThrough(Vector3 p0, Vector3 p1, Vector3 p2)
    {
        var n = Vector3.Cross(p1 - p0, p2 - p0);
        if (MathF.Abs(n.y) < 1e-8f)
        {
            return (0f, 0f, p0.y);
        }
        var a = -n.x / n.y;
        var b = -n.z / n.y;
        return (a, b, p0.y - a * p0.x - b * p0.z);
    }
}
