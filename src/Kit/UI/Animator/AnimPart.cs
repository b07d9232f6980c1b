using Marrowby.Engine;

namespace Korvane.UI;

/// <summary>What the move, rotate, scale and fade parts of an <see cref="Anim"/> share: a switch, timing and easing.</summary>
[Serializable]
public abstract class AnimPart
{
    public bool enabled;
    public Anim.AnimationType animationType;
    public UIAnimator.EaseType easeType = UIAnimator.EaseType.Ease;
    public Ease ease = UIAnimator.DEFAULT_EASE;
    public Curve animationCurve = new();
    public float startDelay = UIAnimator.DEFAULT_START_DELAY;
    public float duration = UIAnimator.DEFAULT_DURATION;

    protected AnimPart(Anim.AnimationType type) => animationType = type;

    /// <summary>The delay plus the duration when enabled, else 0.</summary>
    public float TotalDuration => enabled ? startDelay + duration : 0f;

    /// <summary>Back to the defaults for <paramref name="type"/>.</summary>
    public virtual void Reset(Anim.AnimationType type)
    {
        enabled = false;
        animationType = type;
        easeType = UIAnimator.EaseType.Ease;
        ease = UIAnimator.DEFAULT_EASE;
        animationCurve = new Curve();
        startDelay = UIAnimator.DEFAULT_START_DELAY;
        duration = UIAnimator.DEFAULT_DURATION;
    }

    /// <summary>Takes over every setting of <paramref name="other"/>; the curve is shared.</summary>
    protected void CopyCommon(AnimPart other)
    {
        enabled = other.enabled;
        animationType = other.animationType;
        easeType = other.easeType;
        ease = other.ease;
        animationCurve = other.animationCurve;
        startDelay = other.startDelay;
        duration = other.duration;
    }

    /// <summary>The same settings with the ease turned round and the type swapped between in and out.</summary>
    protected void ReverseCommon()
    {
        animationType = Anim.Opposite(animationType);
        ease = UIAnimator.Reverse(ease);
    }
}
