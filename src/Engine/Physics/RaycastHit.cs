namespace Marrowby.Engine;

/// <summary>What a ray or sweep struck.</summary>
public struct RaycastHit
{
    /// <summary>The collider struck.</summary>
    public Collider Collider;

    /// <summary>Where the ray met the surface, or the contact point of a sweep.</summary>
    public Vector3 Point;

    /// <summary>The surface normal at <see cref="Point"/>, facing the ray.</summary>
    public Vector3 Normal;

    /// <summary>Distance along the ray from its origin.</summary>
    public float Distance;

    public readonly Transform Transform => Collider.Transform;

    public readonly SceneObject SceneObject => Collider.SceneObject;

    /// <summary>The body the collider belongs to, or null for a static collider.</summary>
    public readonly Rigidbody? Rigidbody => Collider.AttachedRigidbody;
}
