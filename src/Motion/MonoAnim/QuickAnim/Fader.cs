using Marrowby.Engine;

namespace Tessel.MonoAnim;

/// <summary>Fades the alpha of a user-interface graphic's colour.</summary>
public class Fader : AFader
{
    /// <summary>The graphic faded; this object's own when unset.</summary>
    public Graphic? targetGraphic;

    private Graphic? Target => targetGraphic.Exists() ? targetGraphic : targetGraphic = GetComponent<Graphic>();

    /// <inheritdoc/>
    protected override bool HasTarget => Target != null;

    /// <inheritdoc/>
    protected override float Alpha
    {
        get => Target!.Color.a;
        set => Target!.Color = Target.Color with { a = value };
    }
}
