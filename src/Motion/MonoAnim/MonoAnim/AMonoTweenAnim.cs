using Marrowby.Engine;

namespace Tessel.MonoAnim;

/// <summary>
/// An animation carried out by tweens. Every tween it makes goes through <see cref="SetupTween{T}"/>, which
/// applies the shared tween settings and ties the tween's start and completion to this animation's events, so
/// an animation of several tweens raises them once per tween.
/// </summary>
public abstract class AMonoTweenAnim : AMonoAnim
{
    public ConfigTween? tweenConfig = new();

    /// <summary>The tweens of the current run.</summary>
    public List<Tween> Tweens { get; } = [];

    public ConfigTween? TweenConfig => tweenConfig;

    /// <summary>The id of this animation's tweens: the component itself.</summary>
    public object TweenID => this;

    /// <summary>The tweens' start callbacks raise the start event instead.</summary>
    public override void DefaultOnRun()
    {
    }

    /// <summary>Kills the tweens where they are; members then put their saved state back.</summary>
    public override void DoRevert() => KillTweens();

    public override void DoStop() => KillTweens();

    public override void Pause()
    {
        foreach (var tween in Tweens)
        {
            tween.Pause();
        }
    }

    public override void Resume()
    {
        foreach (var tween in Tweens)
        {
            tween.Play();
        }
    }

    /// <summary>Takes the tween into <see cref="Tweens"/> and applies the shared settings; returns it.</summary>
    public virtual Tweener<T> SetupTween<T>(Tweener<T> tween)
    {
        if (!Tweens.Contains(tween))
        {
            Tweens.Add(tween);
        }
        if (tweenConfig is { } config)
        {
            tween.SetLoops(config.loops, config.loopType);
            tween.SetRelative(config.relative);
            tween.SetUpdate(config.updateType, config.realTime);
            switch (config.easing?.type)
            {
                case EaseType.Ease:
                    tween.SetEase(config.easing.ease);
                    break;
                case EaseType.Curve when config.easing.curve is not null:
                    tween.SetEase(config.easing.curve);
                    break;
            }
            if (config.delay > 0f)
            {
                tween.SetDelay(config.delay);
            }
        }
        tween.SetRecyclable(false);
        tween.SetId(TweenID);
        tween.SetLink(SceneObject);
        tween.OnStart(InvokeOnStart);
        tween.OnComplete(InvokeOnComplete);
        return tween;
    }

    private void KillTweens()
    {
        foreach (var tween in Tweens)
        {
            tween.Kill(complete: false);
        }
        Tweens.Clear();
    }
}
