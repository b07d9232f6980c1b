using Marrowby.Engine;

namespace Tessel;

/// <summary>
/// Waits a number of seconds of scaled time, sped up or slowed by a factor read at every poll. It ends
/// at the first poll at which the time gathered before that poll has reached the duration.
/// </summary>
public class WaitForSecondsScaled(float t, Func<float>? timeScale) : CustomWait
{
    public float Duration { get; } = t;

    public Func<float>? TimeScaleGetter { get; } = timeScale;

    /// <summary>Time gathered so far, each step multiplied by the factor.</summary>
    public float WaitedTime { get; private set; }

    /// <summary>The frame's step that this wait counts.</summary>
    protected virtual float Step => GameTime.Delta;

    public override bool KeepWaiting
    {
        get
        {
            var before = WaitedTime;
            WaitedTime += Step * (TimeScaleGetter?.Invoke() ?? 1f);
            return before < Duration;
        }
    }
}
