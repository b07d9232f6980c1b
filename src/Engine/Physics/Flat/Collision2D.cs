namespace Marrowby.Engine;

/// <summary>
/// A contact between two flat (2D) colliders, as a 2D physics step reports it to <see cref="ICollisionListener2D"/>.
/// The colliders are the components that carry the shapes.
/// </summary>
public sealed class Collision2D
{
    public Collision2D(Component collider, Component otherCollider, Vector2 relativeVelocity, IReadOnlyList<ContactPoint2D> contacts)
    {
        Collider = collider;
        OtherCollider = otherCollider;
        RelativeVelocity = relativeVelocity;
        Contacts = contacts;
    }

    /// <summary>The collider of the other object.</summary>
    public Component Collider { get; }

    /// <summary>The collider of the object told.</summary>
    public Component OtherCollider { get; }

    public Vector2 RelativeVelocity { get; }

    public IReadOnlyList<ContactPoint2D> Contacts { get; }

    public SceneObject SceneObject => Collider.SceneObject;
}
