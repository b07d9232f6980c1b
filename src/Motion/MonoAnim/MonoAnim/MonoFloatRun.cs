/*
 * Tweens a local number from start to end, each step going through SetValue, which a revert also
 * uses to report the start.
 */
using Marrowby.Engine;

namespace Tessel.MonoAnim;

/// <summary>Runs a number from start to end, linearly, reporting every step.</summary>
public sealed class MonoFloatRun : AMonoTweenAnim<FloatRunConfig>
{
    public float LatestValue { get; private set; }

    public override void DoRun()
    {
        var config = AnimConfig;
        var value = config.start;
        var tween = Tween.To(() => value, v =>
        {
            value = v;
            SetValue(v);
        }, config.end, Duration);
        tween.SetEase(Ease.Linear);
        SetupTween(tween);
    }

    public override void DoRevert()
    {
        base.DoRevert();
        SetValue(AnimConfig.start);
    }

    public void SetValue(float f)
    {
        // Stored before the event is raised, so a listener reading LatestValue sees the new
        // number.
        LatestValue = f;
        AnimConfig.onValue?.Invoke(f);
    }
}
