using System.Collections;
using Marrowby.Engine;

namespace Tessel;

public static partial class ObjectExtensions
{
    /// <summary>Waits the time (real or game seconds), then calls <paramref name="onComplete"/>; stops with the component.</summary>
    public static Routine? RoutineWait(this Component c, float time, bool realtime, Action? onComplete)
        => c.RoutineWait(realtime ? new WaitRealSeconds(time) : new WaitSeconds(time), onComplete);

    public static Routine? RoutineWait(this Component c, object? yield, Action? onComplete) => c.StartRoutine(WaitRoutine(yield, onComplete));

    /// <summary>Waits on a custom wait once a frame until it is done, or hands any other wait to the engine once.</summary>
    public static IEnumerator WaitRoutine(object? yield, Action? onComplete)
    {
        if (yield is CustomWait custom)
        {
            while (custom.KeepWaiting)
            {
                yield return null;
            }
        }
        else
        {
            yield return yield;
        }
        onComplete?.Invoke();
    }

    public static Routine? RoutineRepeatCall(this Component c, Action<float, float>? call, float duration = -1f, float interval = 0f, bool realtime = false, Action? doneCall = null)
        => c.StartRoutine(RepeatCallRoutine(call, duration, interval, realtime, doneCall));

    /// <summary>
    /// Calls call(elapsed, step) at once and then after each wait (interval seconds, or a frame); with a positive
    /// duration it ends once elapsed reaches it, calling doneCall instead of a last call.
    /// </summary>
    public static IEnumerator RepeatCallRoutine(Action<float, float>? call, float duration, float interval, bool realtime, Action? doneCall)
    {
        var t = 0f;
        call?.Invoke(0f, 0f);
        object? wait = interval > 0f ? (realtime ? new WaitRealSeconds(interval) : new WaitSeconds(interval)) : null;
        while (true)
        {
            yield return wait;
            var dt = realtime ? GameTime.UnscaledDelta : GameTime.Delta;
            var step = interval > 0f ? MathF.Max(interval, dt) : dt;
            if (duration > 0f)
            {
                t += MathF.Min(duration - t, step);
                if (t >= duration)
                {
                    doneCall?.Invoke();
                    yield break;
                }
            }
            else
            {
                t += step;
            }
            call?.Invoke(t, step);
        }
    }
}
