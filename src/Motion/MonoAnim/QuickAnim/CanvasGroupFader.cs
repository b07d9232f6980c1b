using Marrowby.Engine;

namespace Tessel.MonoAnim;

/// <summary>Fades a canvas group's alpha.</summary>
public class CanvasGroupFader : AFader
{
    /// <summary>The group faded; this object's own when unset.</summary>
    public CanvasGroup? targetCanvasGroup;

    private CanvasGroup? Group => targetCanvasGroup.Exists() ? targetCanvasGroup : targetCanvasGroup = GetComponent<CanvasGroup>();

    /// <inheritdoc/>
    protected override bool HasTarget => Group != null;

    /// <inheritdoc/>
    protected override float Alpha
    {
        get => Group!.Alpha;
        set => Group!.Alpha = value;
    }
}
