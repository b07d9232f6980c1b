using Marrowby.Engine;

namespace Tessel;

/// <summary>A 3D collider: its world box and its switch.</summary>
public interface IColliderBounds
{
    Bounds Bounds { get; }

    bool Enabled { get; }
}
