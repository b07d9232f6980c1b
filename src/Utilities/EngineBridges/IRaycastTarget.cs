using Marrowby.Engine;

namespace Tessel;

/// <summary>A collider that a ray can be cast against on its own.</summary>
public interface IRaycastTarget
{
    bool Raycast(Ray ray, out RaycastHitInfo hit, float maxDistance);
}
