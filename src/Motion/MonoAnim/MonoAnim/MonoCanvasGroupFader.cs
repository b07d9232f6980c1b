/*
 * Tweens a canvas group's alpha to the configured target and can keep its interaction flags in
 * step. A run saves the current alpha before it builds the tween, and a revert writes that alpha
 * back after the base revert. Both derive the flags from the alpha through one helper, so the
 * flags themselves are not saved.
 */
using Marrowby.Engine;

namespace Tessel.MonoAnim;

/// <summary>Fades the canvas group on its object or below; without one it does nothing.</summary>
public sealed class MonoCanvasGroupFader : AMonoTweenAnim<CGFadeConfig>
{
    private CanvasGroup? _group;

    public float prevAlpha;

    /// <summary>The faded group, looked up once and again only after it was destroyed.</summary>
    public CanvasGroup? Group => _group.Exists() ? _group : _group = GetComponentInChildren<CanvasGroup>(true);

    public override void DoRun()
    {
        if (Group is not { } group)
        {
            return;
        }
        var config = AnimConfig;
        prevAlpha = group.Alpha;
        var tween = Tween.To(() => group.Alpha, a => group.Alpha = a, config.targetAlpha, Duration);
        if (config.useFrom)
        {
            tween.From(config.fromAlpha);
        }
        if ((int)config.onlyAtOneAlpha > 0)
        {
            tween.OnUpdate(() => ApplyFlags(group));
        }
        SetupTween(tween);
    }

    public override void DoRevert()
    {
        base.DoRevert();
        if (Group is not { } group)
        {
            return;
        }
        group.Alpha = prevAlpha;
        // The write above bypasses the tween's update callback, so the flags are recomputed here.
        if ((int)AnimConfig.onlyAtOneAlpha > 0)
        {
            ApplyFlags(group);
        }
    }

    private void ApplyFlags(CanvasGroup group)
    {
        // At alpha 0.99 the selected flags are turned off, at 1 on; unselected flags keep their
        // value.
        var full = group.Alpha >= 1f;
        var options = AnimConfig.onlyAtOneAlpha;
        if ((options & CGOption.Interactable) != 0)
        {
            group.Interactable = full;
        }
        if ((options & CGOption.BlockRaycast) != 0)
        {
            group.BlocksRaycasts = full;
        }
    }
}
