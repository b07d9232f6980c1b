using Marrowby.Engine;

namespace Tessel;

/// <summary>A renderer as the bounds helpers see it: its world box, its switch and what kind of renderer it is.</summary>
public interface IRendererBounds
{
    /// <summary>The world-space box the renderer reports.</summary>
    Bounds Bounds { get; }

    bool Enabled { get; }

    RendererKind Kind { get; }

    /// <summary>For a mesh renderer: its mesh's own box, in the object's local space; null without a mesh.</summary>
    Bounds? LocalMeshBounds { get; }
}
