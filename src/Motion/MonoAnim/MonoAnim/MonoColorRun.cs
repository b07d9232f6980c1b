using Marrowby.Engine;

namespace Tessel.MonoAnim;

/// <summary>Runs a colour from start to end, linearly, reporting every step.</summary>
public sealed class MonoColorRun : AMonoTweenAnim<ColorRunConfig>
{
    public Color LatestValue { get; private set; }

    public override void DoRun()
    {
        var ratio = 0f;
        var tween = Tween.To(() => ratio, t =>
        {
            ratio = t;
            SetValue(t);
        }, 1f, Duration);
        tween.SetEase(Ease.Linear);
        SetupTween(tween);
    }

    public override void DoRevert()
    {
        base.DoRevert();
        SetValue(AnimConfig.start);
    }

    /// <summary>The colour at ratio <paramref name="t"/> (clamped to 0 to 1) between start and end.</summary>
    public void SetValue(float t)
    {
        var config = AnimConfig;
        t = Maths.Clamp01(t);
        var (a, b) = (config.start, config.end);
        SetValue(new Color(a.r + (b.r - a.r) * t, a.g + (b.g - a.g) * t, a.b + (b.b - a.b) * t, a.a + (b.a - a.a) * t));
    }

    public void SetValue(Color color)
    {
        LatestValue = color;
        AnimConfig.onValue?.Invoke(color);
    }
}
