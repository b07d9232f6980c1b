using Marrowby.Engine;

namespace Tessel;

/// <summary>Every frame, hands the base animator's normalised time on layer 0 to other animators as a float parameter.</summary>
public sealed class AnimatorTimeMatcher : Component
{
    public Animator? baseAnimator;
    public TargetAnimator[]? targetAnimators;

    protected override void OnFrame()
    {
        if (!baseAnimator.Exists() || targetAnimators is null)
        {
            return;
        }
        // Not wrapped: the integer part counts the loops, so targets can follow whole cycles too.
        var time = baseAnimator!.GetCurrentStateInfo(0).NormalizedTime;
        foreach (var target in targetAnimators)
        {
            if (target?.animator is { } animator && animator.Exists())
            {
                animator.SetFloat(target.paramName, time);
            }
        }
    }

    /// <summary>An animator that follows, and the parameter that receives the time.</summary>
    [Serializable]
    public sealed class TargetAnimator
    {
        public Animator? animator;
        public string paramName = "atm_norm_time";
    }
}
