/*
 * Carries the opacity that UIAnimator.Fade ends at for a state change; in and out fades run
 * between 0 and the element's resting opacity instead.
 */
namespace Korvane.UI;

/// <summary>The fade part of an animation: the opacity of a state change.</summary>
[Serializable]
public sealed class Fade : AnimPart
{
    public float alpha = 1f;

    public Fade()
        : this(Anim.AnimationType.In)
    {
    }

    public Fade(Anim.AnimationType type)
        : base(type)
    {
    }

    public override void Reset(Anim.AnimationType type)
    {
        base.Reset(type);
        alpha = 1f;
    }

    public Fade Copy()
    {
        var copy = new Fade(animationType) { alpha = alpha };
        copy.CopyCommon(this);
        return copy;
    }

    public Fade Reversed()
    {
        var copy = Copy();
        copy.ReverseCommon();
        // Mirrors the opacity within 0 to 1, so 0.3 becomes 0.7.
        copy.alpha = 1f - alpha;
        return copy;
    }
}
