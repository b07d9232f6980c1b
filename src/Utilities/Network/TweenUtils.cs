using System.Collections;
using Marrowby.Engine;

namespace Tessel;

/// <summary>Waits for groups of tweens, once or stage after stage, on a host component.</summary>
public static class TweenUtils
{
    public static Routine? TweensWait(Component host, Action? onComplete, List<Tween?>? tweens)
        => host.StartRoutine(TweensWaitRoutine(onComplete, tweens));

    /// <summary>Each frame drops finished or killed tweens from the caller's list; calls back once it is empty.</summary>
    public static IEnumerator TweensWaitRoutine(Action? onComplete, List<Tween?>? tweens)
    {
        if (onComplete is null)
        {
            yield break;
        }
        if (tweens is not null)
        {
            while (Prune(tweens))
            {
                yield return null;
            }
        }
        onComplete();
    }

    public static Routine? SeriesTweensWait(Component host, Action? onComplete, params Func<List<Tween?>?>?[]? tweensFuncs)
        => host.StartRoutine(SeriesTweensWaitRoutine(onComplete, tweensFuncs));

    /// <summary>Runs the stages in order, each waiting for its tweens to end before the next starts.</summary>
    public static IEnumerator SeriesTweensWaitRoutine(Action? onComplete, params Func<List<Tween?>?>?[]? tweensFuncs)
    {
        foreach (var stage in tweensFuncs ?? [])
        {
            if (stage?.Invoke() is not { } tweens)
            {
                continue;
            }
            while (Prune(tweens))
            {
                yield return null;
            }
        }
        onComplete?.Invoke();
    }

    /// <summary>True while something is left to wait for; removes what has ended.</summary>
    private static bool Prune(List<Tween?> tweens)
    {
        if (tweens.Count == 0)
        {
            return false;
        }
        tweens.RemoveAll(static t => t is null || t.IsComplete || !t.IsActive);
        return true;
    }
}
