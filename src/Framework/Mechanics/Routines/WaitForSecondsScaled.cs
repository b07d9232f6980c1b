using Marrowby.Engine;

namespace Tessel;

/// <summary>
/// Waits a number of seconds of scaled time, sped up or slowed by a factor read at every poll. It ends
/// at the first poll at which the time gathered before that poll has reached the duration.
/// </summary>
public class WaitForSecondsScaled(float t, Func<float>? timeScale) : CustomWait
{
    /// <summary>Seconds to wait.</summary>
    public float duration = t;

    /// <summary>Speed factor read at every poll; none counts as 1.</summary>
    public Func<float>? timeScaleGetter = timeScale;

    /// <summary>Time gathered so far, each step multiplied by the factor.</summary>
    public float waitedTime;

    /// <summary>The frame's step that this wait counts.</summary>
    protected virtual float Step => GameTime.Delta;

    public override bool KeepWaiting
    {
        get
        {
            var before = waitedTime;
            waitedTime += Step * (timeScaleGetter?.Invoke() ?? 1f);
            return before < duration;
        }
    }
}
