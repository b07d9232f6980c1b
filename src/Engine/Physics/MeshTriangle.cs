using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Marrowby.Engine;

/// <summary>One triangle of a <see cref="MeshCollider"/>, pointing back at it.</summary>
internal sealed class MeshTriangle(TriangleMesh mesh, int index, MeshCollider owner) : TriangleShape(mesh, index)
{
    // Share of an edge's length by which a ray may pass outside and still hit, so that a ray down a
    // shared edge (a quad's diagonal through a cell centre) meets one of the two triangles.
    private const float EdgeSlack = 1e-5f;

    public Collider Owner { get; } = owner;

    /// <summary>A ray against the front face, in the body's frame; edges and corners count as inside.</summary>
    public override bool LocalRayCast(in JVector origin, in JVector direction, out JVector normal, out float lambda)
    {
        normal = JVector.Zero;
        lambda = 0f;
        var triangle = Mesh.Indices[Index];
        var a = Mesh.Vertices[triangle.IndexA];
        var b = Mesh.Vertices[triangle.IndexB];
        var c = Mesh.Vertices[triangle.IndexC];
        var ab = b - a;
        var ac = c - a;
        var face = JVector.Cross(ab, ac);
        var facing = JVector.Dot(face, direction);
        if (facing >= 0f)
        {
            // Parallel, or meeting the back of the face.
            return false;
        }
        var toOrigin = origin - a;
        var t = -JVector.Dot(face, toOrigin) / facing;
        if (t < 0f)
        {
            return false;
        }
        var point = toOrigin + t * direction;
        var area = JVector.Dot(face, face);
        var u = JVector.Dot(JVector.Cross(point, ac), face) / area;
        var v = JVector.Dot(JVector.Cross(ab, point), face) / area;
        if (u < -EdgeSlack || v < -EdgeSlack || u + v > 1f + EdgeSlack)
        {
            return false;
        }
        lambda = t;
        normal = JVector.Normalize(face);
        return true;
    }
}
