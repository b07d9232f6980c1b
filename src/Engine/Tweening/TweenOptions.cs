namespace Marrowby.Engine;

/// <summary>Chainable settings for tweens: each returns the tween it was given, typed as it was.</summary>
public static class TweenOptions
{
    public static T SetId<T>(this T tween, object? id)
        where T : Tween
    {
        tween.Id = id;
        return tween;
    }

    public static T SetTarget<T>(this T tween, object? target)
        where T : Tween
    {
        tween.Target = target;
        return tween;
    }

    /// <summary>Seconds to wait before the first loop; negative counts as none.</summary>
    public static T SetDelay<T>(this T tween, float seconds)
        where T : Tween
    {
        tween.Delay = float.IsFinite(seconds) ? Math.Max(0f, seconds) : 0f;
        return tween;
    }

    /// <summary>Number of loops (-1 for endless) and how each later loop begins.</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType loopType = LoopType.Restart)
        where T : Tween
    {
        tween.Loops = loops < 0 ? -1 : Math.Max(1, loops);
        tween.LoopType = loopType;
        return tween;
    }

    public static T SetEase<T>(this T tween, Ease ease)
        where T : Tween
    {
        tween.Ease = ease == Ease.Unset ? Tween.Defaults.Ease : ease;
        tween.EaseCurve = null;
        return tween;
    }

    /// <summary>An ease with its overshoot (back), amplitude (elastic) or number of flashes (flash).</summary>
    public static T SetEase<T>(this T tween, Ease ease, float overshoot)
        where T : Tween
    {
        tween.SetEase(ease);
        tween.EaseOvershoot = overshoot;
        return tween;
    }

    /// <summary>An ease with its amplitude and period (elastic), or number of flashes and fade (flash).</summary>
    public static T SetEase<T>(this T tween, Ease ease, float amplitude, float period)
        where T : Tween
    {
        tween.SetEase(ease, amplitude);
        tween.EasePeriod = period;
        return tween;
    }

    /// <summary>Eases by a curve: its value at the loop's time ratio (0 to 1) is the progress.</summary>
    public static T SetEase<T>(this T tween, Curve curve)
        where T : Tween
    {
        ArgumentNullException.ThrowIfNull(curve);
        tween.Ease = Ease.Custom;
        tween.EaseCurve = curve;
        return tween;
    }

    /// <summary>The end is added to the start value, which is read when the delay ends.</summary>
    public static Tweener<TValue> SetRelative<TValue>(this Tweener<TValue> tween, bool relative = true)
    {
        tween.IsRelative = relative;
        return tween;
    }

    /// <summary>Where in the frame the tween advances, and whether it ignores the game's time scale.</summary>
    public static T SetUpdate<T>(this T tween, TweenUpdate update, bool ignoreTimeScale = false)
        where T : Tween
    {
        tween.UpdateType = update;
        tween.IgnoreTimeScale = ignoreTimeScale;
        return tween;
    }

    /// <summary>Advances on real time (true) or game time (false), each frame.</summary>
    public static T SetUpdate<T>(this T tween, bool ignoreTimeScale)
        where T : Tween
        => tween.SetUpdate(TweenUpdate.Normal, ignoreTimeScale);

    /// <summary>This tween's own speed factor.</summary>
    public static T SetTimeScale<T>(this T tween, float timeScale)
        where T : Tween
    {
        tween.TimeScale = float.IsFinite(timeScale) && timeScale >= 0f ? timeScale : 0f;
        return tween;
    }

    public static T SetAutoKill<T>(this T tween, bool autoKill = true)
        where T : Tween
    {
        tween.AutoKill = autoKill;
        return tween;
    }

    public static T SetRecyclable<T>(this T tween, bool recyclable = true)
        where T : Tween
    {
        tween.Recyclable = recyclable;
        return tween;
    }

    /// <summary>Ties the tween to a scene object (or a component's object): killed when it is destroyed, and optionally held while it is inactive.</summary>
    public static T SetLink<T>(this T tween, EngineObject owner, LinkBehaviour behaviour = LinkBehaviour.KillOnDestroy)
        where T : Tween
    {
        ArgumentNullException.ThrowIfNull(owner);
        tween.LinkedObject = owner switch
        {
            SceneObject o => o,
            Component c => c.SceneObject,
            _ => throw new ArgumentException("A tween can be linked to a scene object or a component.", nameof(owner)),
        };
        tween.LinkBehaviour = behaviour;
        return tween;
    }

    /// <summary>Called once, when the delay ends and the start value has been taken.</summary>
    public static T OnStart<T>(this T tween, Action? callback)
        where T : Tween
    {
        tween.StartCallback = callback;
        return tween;
    }

    /// <summary>Called after every advance.</summary>
    public static T OnUpdate<T>(this T tween, Action? callback)
        where T : Tween
    {
        tween.UpdateCallback = callback;
        return tween;
    }

    /// <summary>Called at the end of each loop.</summary>
    public static T OnStepComplete<T>(this T tween, Action? callback)
        where T : Tween
    {
        tween.StepCompleteCallback = callback;
        return tween;
    }

    /// <summary>Called when every loop has run, or when completed by hand.</summary>
    public static T OnComplete<T>(this T tween, Action? callback)
        where T : Tween
    {
        tween.CompleteCallback = callback;
        return tween;
    }

    /// <summary>Called when the tween is killed, also by auto-kill after completing.</summary>
    public static T OnKill<T>(this T tween, Action? callback)
        where T : Tween
    {
        tween.KillCallback = callback;
        return tween;
    }
}
