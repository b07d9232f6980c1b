using Marrowby.Engine;

namespace Tessel;

/// <summary>A flat collider: its world box and its switch.</summary>
public interface ICollider2DBounds
{
    Bounds Bounds { get; }

    bool Enabled { get; }
}
