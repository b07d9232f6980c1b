using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Marrowby.Engine;

/// <summary>The physics library's shape for one collider, placed in its body's frame and pointing back at the collider.</summary>
internal sealed class ColliderShape : TransformedShape
{
    public ColliderShape(Collider owner, RigidBodyShape shape, JVector translation, JMatrix rotation)
        : base(shape, translation, rotation)
        => Owner = owner;

    public Collider Owner { get; }
}
