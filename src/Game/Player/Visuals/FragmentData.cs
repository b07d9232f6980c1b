using Marrowby.Engine;

/// <summary>One loose piece of a shattered model and its pose at rest.</summary>
[Serializable]
public struct FragmentData
{
    public Transform transform;
    public Vector3 localPosition;
    public Quaternion localRotation;
    public Rigidbody rb;

    /// <summary>The piece's box collider, or none when its collider has another shape.</summary>
    public BoxCollider? boxCollider;
}
