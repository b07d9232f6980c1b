using System.Collections;
using Marrowby.Engine;

/// <summary>Plays an animation state by name and calls back when it has run once.</summary>
public static class AnimationExtensions
{
    /// <summary>
    /// Plays the state named <paramref name="clipName"/> and, after its length divided by its speed in game
    /// time, invokes <paramref name="onComplete"/>. A missing state logs a warning and never calls back.
    /// </summary>
    public static void Play(this Animator animation, string clipName, Action? onComplete)
    {
        animation.Play(clipName);
        animation.StartRoutine(WaitForClip(animation, clipName, onComplete));
    }

    private static IEnumerator WaitForClip(Animator animation, string clipName, Action? onComplete)
    {
        if (!animation.HasState(0, Animator.StringToHash(clipName)))
        {
            Log.Warning("Animation clip '" + clipName + "' not found!", animation);
            yield break;
        }
        yield return null;
        var state = animation.GetCurrentStateInfo(0);
        var remaining = state.Speed > 0f ? state.Length / state.Speed : float.PositiveInfinity;
        while (remaining > 0f)
        {
            remaining -= GameTime.Delta;
            yield return null;
        }
        onComplete?.Invoke();
    }
}
