using Marrowby.Engine;

namespace Tessel;

/// <summary>Where a ray hit a collider; the default value is the empty hit.</summary>
public struct RaycastHitInfo
{
    public Vector3 Point;
    public Vector3 Normal;
    public float Distance;
    public IRaycastTarget? Collider;
}
