namespace Marrowby.Engine;

/// <summary>Making tweens, and controlling them by id or target, in the current world.</summary>
public abstract partial class Tween
{
    private static TweenSystem System => World.Current.GetSystem<TweenSystem>();

    /// <summary>Speed factor of every tween of the current world.</summary>
    public static float GlobalTimeScale
    {
        get => System.TimeScale;
        set => System.TimeScale = value;
    }

    /// <summary>What new tweens of the current world start with.</summary>
    public static TweenDefaults Defaults => System.Defaults;

    public static Tweener<float> To(Func<float> getter, Action<float> setter, float end, float duration)
        => To(getter, setter, end, duration, TweenValues.Float);

    public static Tweener<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration)
        => To(getter, setter, end, duration, TweenValues.Vector2);

    public static Tweener<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration)
        => To(getter, setter, end, duration, TweenValues.Vector3);

    public static Tweener<Vector4> To(Func<Vector4> getter, Action<Vector4> setter, Vector4 end, float duration)
        => To(getter, setter, end, duration, TweenValues.Vector4);

    public static Tweener<Color> To(Func<Color> getter, Action<Color> setter, Color end, float duration)
        => To(getter, setter, end, duration, TweenValues.Color);

    /// <summary>A rotation the shortest way.</summary>
    public static Tweener<Quaternion> To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion end, float duration)
        => To(getter, setter, end, duration, RotationValue.Shortest);

    /// <summary>A rectangle: position and size together (UI layouts use it for their rectangles).</summary>
    public static Tweener<Rect> To(Func<Rect> getter, Action<Rect> setter, Rect end, float duration)
        => To(getter, setter, end, duration, TweenValues.Rect);

    /// <summary>A value of any type, with its arithmetic given.</summary>
    public static Tweener<T> To<T>(Func<T> getter, Action<T> setter, T end, float duration, TweenValue<T> math)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        ArgumentNullException.ThrowIfNull(math);
        var tween = System.Make(static () => new Tweener<T>());
        tween.Setup(getter, setter, end, duration, math);
        return tween;
    }

    /// <summary>The alpha of a colour read and written through a getter and a setter; the other channels are left as they are.</summary>
    public static Tweener<float> ToAlpha(Func<Color> getter, Action<Color> setter, float endAlpha, float duration)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        return To(() => getter().a, a => setter(getter().WithAlpha(a)), endAlpha, duration);
    }

    /// <summary>Swings a value about where it starts by <paramref name="punch"/> and settles back.</summary>
    public static Tweener<Vector3> Punch(Func<Vector3> getter, Action<Vector3> setter, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f)
    {
        var tween = To(getter, setter, punch, duration, new PunchValue(vibrato, elasticity));
        tween.Ease = Ease.Linear;
        return tween;
    }

    /// <summary>A tween of a value held by <paramref name="state"/>, through static accessors, so that making it allocates no closure.</summary>
    internal static Tweener<T> To<T>(object state, Func<object, T> getter, Action<object, T> setter, T end, float duration, TweenValue<T> math)
    {
        var tween = System.Make(static () => new Tweener<T>());
        tween.Setup(state, getter, setter, end, duration, math);
        tween.Target = state;
        return tween;
    }

    /// <summary>Calls <paramref name="callback"/> after <paramref name="seconds"/>, in real time unless told otherwise; kill the result to cancel.</summary>
    public static Tween DelayedCall(float seconds, Action callback, bool ignoreTimeScale = true)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var call = System.Make(static () => new DelayedCall());
        call.Setup(seconds, callback);
        call.Ease = Ease.Linear;
        call.IgnoreTimeScale = ignoreTimeScale;
        return call;
    }

    /// <summary>A new, empty sequence; lay it out before the next frame.</summary>
    public static Sequence NewSequence()
    {
        var sequence = System.Make(static () => new Sequence());
        sequence.Ease = Ease.Linear;
        return sequence;
    }

    /// <summary>Kills the tweens with this id or target; returns how many.</summary>
    public static int KillById(object idOrTarget, bool complete = false)
        => complete ? System.ForEach(idOrTarget, static t => t.Kill(complete: true)) : System.ForEach(idOrTarget, static t => t.Kill());

    public static int CompleteById(object idOrTarget) => System.ForEach(idOrTarget, static t => t.Complete());

    public static int PauseById(object idOrTarget) => System.ForEach(idOrTarget, static t => t.Pause());

    public static int PlayById(object idOrTarget) => System.ForEach(idOrTarget, static t => t.Play());

    public static int RestartById(object idOrTarget) => System.ForEach(idOrTarget, static t => t.Restart());

    public static int RewindById(object idOrTarget) => System.ForEach(idOrTarget, static t => t.Rewind());

    public static int TogglePauseById(object idOrTarget) => System.ForEach(idOrTarget, static t => t.TogglePause());

    /// <summary>True when a tween with this id or target is active (and playing, unless <paramref name="alsoPaused"/>).</summary>
    public static bool IsTweening(object idOrTarget, bool alsoPaused = false)
    {
        var found = false;
        System.ForEach(idOrTarget, t => found |= alsoPaused || t.IsPlaying);
        return found;
    }

    /// <summary>Fills <paramref name="into"/> (cleared first) with the active tweens of this id or target, or all when null; returns how many.</summary>
    public static int TweensById(object? idOrTarget, List<Tween> into, bool playingOnly = false)
    {
        ArgumentNullException.ThrowIfNull(into);
        return System.Collect(idOrTarget, into, playingOnly);
    }

    /// <summary>Kills every tween of the current world.</summary>
    public static int KillAll(bool complete = false)
    {
        var all = new List<Tween>();
        System.Collect(null, all, playingOnly: false);
        foreach (var tween in all)
        {
            tween.Kill(complete);
        }
        return all.Count;
    }

    /// <summary>Tweens of the current world not yet killed.</summary>
    public static int ActiveCount => System.ActiveCount;

    public static int PlayingCount => System.PlayingCount;
}
