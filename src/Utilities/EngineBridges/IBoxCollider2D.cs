using Marrowby.Engine;

namespace Tessel;

/// <summary>A flat box collider: its size and offset in its object's space.</summary>
public interface IBoxCollider2D
{
    Transform Transform { get; }

    Vector2 Size { get; }

    Vector2 Offset { get; }

    /// <summary>When set, the collider follows the drawn size of its object's sprite.</summary>
    bool AutoTiling { get; }
}
