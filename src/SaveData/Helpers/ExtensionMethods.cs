using System.Collections;
using Marrowby.Engine;

namespace Halvard;

/// <summary>Delayed and repeated actions run by a component's routines, stoppable through the returned handle.</summary>
public static class ExtensionMethods
{
    /// <summary>Forever, for <see cref="DoActionEveryTime(Component, float, int, Action, Action?, bool, bool)"/>.</summary>
    public const int Forever = -1;

    /// <summary>
    /// Runs <paramref name="action"/> after <paramref name="timeSec"/> (real seconds when
    /// <paramref name="ignoreTimeScale"/>); at once, with no handle, for a delay of about 0. Null and
    /// nothing happens without an action, on an inactive object or for a negative delay.
    /// </summary>
    public static DisposableCoroutine? Delay(this Component t, float timeSec, Action action, bool ignoreTimeScale = false)
    {
        if (action is null || !t.SceneObject.ActiveInHierarchy || timeSec < 0f)
        {
            return null;
        }
        if (Maths.Approximately(timeSec, 0f))
        {
            action();
            return null;
        }
        return Start(t, DelayRoutine(Wait(timeSec, ignoreTimeScale), action));
    }

    /// <summary>
    /// Runs <paramref name="action"/> every <paramref name="timeSec"/>, <paramref name="count"/> times
    /// (negative: until the handle is disposed), then <paramref name="compeleteAction"/>. With
    /// <paramref name="doOnStart"/> the first run is at once. A count of 0 runs the action never and the
    /// completion at once. With a positive count and an interval of about 0 every run happens at once.
    /// </summary>
    public static DisposableCoroutine? DoActionEveryTime(this Component t, float timeSec, int count, Action action, Action? compeleteAction, bool doOnStart = false, bool ignoreTimeScale = false)
    {
        if (action is null || !t.SceneObject.ActiveInHierarchy)
        {
            return null;
        }
        if (count > 0 && Maths.Approximately(timeSec, 0f))
        {
            for (var i = 0; i < count; i++)
            {
                action();
            }
            compeleteAction?.Invoke();
            return null;
        }
        if (timeSec <= 0f)
        {
            return null;
        }
        if (doOnStart && count != 0)
        {
            action();
            if (count > 0)
            {
                count--;
            }
        }
        return Start(t, RepeatRoutine(Wait(timeSec, ignoreTimeScale), count, action, compeleteAction));
    }

    /// <inheritdoc cref="DoActionEveryTime(Component, float, int, Action, Action?, bool, bool)"/>
    public static DisposableCoroutine? DoActionEveryTime(this Component t, float timeSec, int count, Action action, bool doOnStart = false, bool ignoreTimeScale = false)
        => t.DoActionEveryTime(timeSec, count, action, null, doOnStart, ignoreTimeScale);

    /// <summary>Runs <paramref name="action"/> every <paramref name="timeSec"/> until the handle is disposed.</summary>
    public static DisposableCoroutine? DoActionEveryTime(this Component t, float timeSec, Action action, bool doOnStart = false, bool ignoreTimeScale = false)
        => t.DoActionEveryTime(timeSec, Forever, action, null, doOnStart, ignoreTimeScale);

    private static object Wait(float seconds, bool realTime) => realTime ? new WaitRealSeconds(seconds) : new WaitSeconds(seconds);

    private static DisposableCoroutine? Start(Component t, IEnumerator body)
        => t.StartRoutine(body) is { } routine ? new DisposableCoroutine(t, routine) : null;

    private static IEnumerator DelayRoutine(object wait, Action action)
    {
        yield return wait;
        action();
    }

    private static IEnumerator RepeatRoutine(object wait, int count, Action action, Action? complete)
    {
        while (count != 0)
        {
            yield return wait;
            if (count > 0)
            {
                count--;
            }
            action();
        }
        complete?.Invoke();
    }
}
