/*
 * Holds the settings that UIAnimator applies to a loop tween, with the reset and copy steps the
 * move, rotate, scale and fade loops build on. The start delay is spent once, on the first leg;
 * the loop proper then repeats by loops and loopType. Subclasses extend Reset for their own
 * fields, and pass CopyInto a new instance with those fields already set.
 */
using Marrowby.Engine;

namespace Korvane.UI;

/// <summary>What the parts of a <see cref="Loop"/> share: a switch, easing, loop count and kind, and timing.</summary>
[Serializable]
public abstract class LoopPart
{
    public bool enabled;
    public UIAnimator.EaseType easeType = UIAnimator.EaseType.Ease;
    public Ease ease = UIAnimator.DEFAULT_EASE;
    public Curve animationCurve = new();
    public int loops = UIAnimator.DEFAULT_LOOPS;
    public Loop.LoopType loopType = Loop.LoopType.Yoyo;
    public float startDelay = UIAnimator.DEFAULT_START_DELAY;
    public float duration = UIAnimator.DEFAULT_DURATION;

    /// <summary>The delay plus the duration when enabled, else 0.</summary>
    public float TotalDuration => enabled ? startDelay + duration : 0f;

    public virtual void Reset()
    {
        enabled = false;
        easeType = UIAnimator.EaseType.Ease;
        ease = UIAnimator.DEFAULT_EASE;
        animationCurve = new Curve();
        loops = UIAnimator.DEFAULT_LOOPS;
        loopType = Loop.LoopType.Yoyo;
        startDelay = UIAnimator.DEFAULT_START_DELAY;
        duration = UIAnimator.DEFAULT_DURATION;
    }

    protected T CopyInto<T>(T copy)
        where T : LoopPart
    {
        copy.enabled = enabled;
        copy.easeType = easeType;
        copy.ease = ease;
        // The curve is shared with the copy, so editing its keys affects both until one is reset.
        copy.animationCurve = animationCurve;
        copy.loops = loops;
        copy.loopType = loopType;
        copy.startDelay = startDelay;
        copy.duration = duration;
        return copy;
    }
}
