namespace Tessel;

/// <summary>Kinds of renderer the bounds helpers tell apart.</summary>
public enum RendererKind
{
    Other,
    Mesh,
    SkinnedMesh,
    Particles,
}
