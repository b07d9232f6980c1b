using Marrowby.Engine;

namespace Tessel.MonoAnim;

/// <summary>
/// Fades the alpha of a sprite drawn in the world. Sprites in the scene are renderers, so this fades the colour
/// of the renderer's own material.
/// </summary>
public class SpriteFader : AFader
{
    /// <summary>The renderer faded; this object's own when unset.</summary>
    public Renderer? targetSprite;

    private Renderer? Target => targetSprite.Exists() ? targetSprite : targetSprite = GetComponent<Renderer>();

    /// <inheritdoc/>
    protected override bool HasTarget => Target?.Material != null;

    /// <inheritdoc/>
    protected override float Alpha
    {
        get => Target!.Material!.Color.a;
        set => Target!.Material!.Color = Target.Material.Color with { a = value };
    }
}
