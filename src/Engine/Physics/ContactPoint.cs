namespace Marrowby.Engine;

/// <summary>One point where two colliders touch.</summary>
public struct ContactPoint
{
    /// <summary>The point in world space.</summary>
    public Vector3 Point;

    /// <summary>Unit normal pointing from the other collider towards this one (the way this one is pushed).</summary>
    public Vector3 Normal;

    /// <summary>Negative when the colliders overlap.</summary>
    public float Separation;

    public Collider ThisCollider;

    public Collider OtherCollider;
}
