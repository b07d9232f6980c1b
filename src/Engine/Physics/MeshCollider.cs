using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Marrowby.Engine;

/// <summary>
/// A still surface made of a mesh's triangles, for ground and walls of any shape. It is always static, also
/// below a <see cref="Rigidbody"/>, cannot be a trigger, and follows its object when moved. Triangles are one
/// face each: rays meet them from the side their winding faces (clockwise seen from the front).
/// A change to the mesh (its <see cref="Mesh.Version"/>) is taken in at the next step or query.
/// </summary>
public sealed class MeshCollider : Collider
{
    private Mesh? _sharedMesh;

    /// <summary>The mesh whose triangles make the surface; none gives no surface.</summary>
    public Mesh? SharedMesh
    {
        get => _sharedMesh;
        set
        {
            _sharedMesh = value;
            MarkShapeChanged();
        }
    }

    /// <summary>The triangles placed on this collider's own static body, or empty.</summary>
    [field: NonSerialized]
    internal List<MeshTriangle> Triangles { get; } = [];

    /// <summary>A trigger setting is reported once.</summary>
    [field: NonSerialized]
    internal bool WarnedTrigger { get; set; }

    /// <summary>The mesh version the triangles were built from.</summary>
    [field: NonSerialized]
    internal int BuiltVersion { get; set; } = -1;

    /// <summary>True when the mesh was edited or replaced since the triangles were built.</summary>
    internal bool MeshChanged => (_sharedMesh?.Version ?? -1) != BuiltVersion;

    /// <summary>The library's triangle mesh of the shared mesh at the given scale, or null when it has no whole triangle.</summary>
    internal TriangleMesh? BuildTriangleMesh(Vector3 scale)
    {
        if (_sharedMesh is null || _sharedMesh.IsDestroyed)
        {
            return null;
        }
        var vertices = _sharedMesh.Vertices;
        var indices = _sharedMesh.Triangles;
        var triangles = new List<JTriangle>(indices.Length / 3);
        for (var i = 0; i + 2 < indices.Length; i += 3)
        {
            if ((uint)indices[i] >= (uint)vertices.Length || (uint)indices[i + 1] >= (uint)vertices.Length || (uint)indices[i + 2] >= (uint)vertices.Length)
            {
                continue;
            }
            var a = Place(vertices[indices[i]], scale);
            var b = Place(vertices[indices[i + 1]], scale);
            var c = Place(vertices[indices[i + 2]], scale);
            if (Vector3.Cross(b - a, c - a).LengthSquared < 1e-12f || a.HasNaN || b.HasNaN || c.HasNaN)
            {
                continue;
            }
            triangles.Add(new JTriangle(a.ToJ(), b.ToJ(), c.ToJ()));
        }
        return triangles.Count == 0 ? null : new TriangleMesh(triangles.ToArray(), ignoreDegenerated: true);
    }

    private Vector3 Place(Vector3 vertex, Vector3 scale) => Vector3.Scale(vertex + Center, scale);

    /// <summary>A mesh has no single primitive; the system places its triangles itself.</summary>
    internal override RigidBodyShape CreateShape(Vector3 scale) => throw new InvalidOperationException("A mesh collider is made of triangles.");
}
