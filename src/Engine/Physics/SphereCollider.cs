using Jitter2.Collision.Shapes;

namespace Marrowby.Engine;

/// <summary>A sphere-shaped collider; the largest axis of the object's scale sets its radius.</summary>
public sealed class SphereCollider : Collider
{
    private float _radius = 0.5f;

    public float Radius
    {
        get => _radius;
        set
        {
            _radius = MathF.Abs(value);
            MarkShapeChanged();
        }
    }

    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        var s = Abs(scale);
        var largest = MathF.Max(s.X, MathF.Max(s.Y, s.Z));
        return new SphereShape(MathF.Max(_radius * largest, 1e-3f));
    }
}
