using Jitter2.Collision.Shapes;

namespace Marrowby.Engine;

/// <summary>A box-shaped collider, aligned with its object's axes.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _size = Vector3.One;

    /// <summary>Full size along each local axis, before the object's scale.</summary>
    public Vector3 Size
    {
        get => _size;
        set
        {
            _size = new Vector3(MathF.Abs(value.x), MathF.Abs(value.y), MathF.Abs(value.z));
            MarkShapeChanged();
        }
    }

    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        var size = Abs(Vector3.Scale(_size, scale));
        // The library rejects a flat box; a sliver keeps floors made of planes working.
        const float minimum = 1e-3f;
        size.X = MathF.Max(size.X, minimum);
        size.Y = MathF.Max(size.Y, minimum);
        size.Z = MathF.Max(size.Z, minimum);
        return new BoxShape(size);
    }
}
