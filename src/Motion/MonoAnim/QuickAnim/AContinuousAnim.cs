using Marrowby.Engine;

namespace Tessel.MonoAnim;

/// <summary>
/// A drop-in animation that begins when enabled and reverts when disabled, stepped every frame or physics
/// step on scaled or real time.
/// </summary>
public abstract class AContinuousAnim : Component
{
    /// <summary>Animated transform; this one when unset.</summary>
    public Transform? target;

    /// <summary>Use unscaled time.</summary>
    public bool realtime;

    /// <summary>Step on physics steps instead of frames.</summary>
    public bool fixedUpdate;

    /// <summary>Speed factor.</summary>
    public float speedScale = 1f;

    /// <summary>Shape of the motion.</summary>
    public Marrowby.Engine.Curve easeCurve = Marrowby.Engine.Curve.Linear(0f, 0f, 1f, 1f);

    /// <summary>Speed factor last applied.</summary>
    public float cachedCurrentSpeedScale = 1f;

    /// <summary>The animated transform.</summary>
    public Transform trans => target.Exists() ? target! : Transform;

    /// <summary>The step length in this animation's time base.</summary>
    public float deltaTime => fixedUpdate
        ? (realtime ? GameTime.FixedDelta / MathF.Max(GameTime.Scale, float.Epsilon) : GameTime.FixedDelta)
        : (realtime ? GameTime.UnscaledDelta : GameTime.Delta);

    /// <summary>The id every tween of this animation carries: the component itself.</summary>
    public virtual object tweenID => this;

    /// <summary>The current time in this animation's time base.</summary>
    public float nowTime => realtime ? GameTime.UnscaledTime : GameTime.Time;

    /// <summary>Enables the animation and begins it.</summary>
    public void TurnOn()
    {
        if (Enabled)
        {
            return;
        }

        // Enabling runs the enabled hook, which already begins: beginning again would restart from the moved pose.
        Enabled = true;
        ApplySpeed();
    }

    /// <summary>Disables the animation, which reverts it.</summary>
    public void TurnOff(bool revert)
    {
        if (!Enabled)
        {
            return;
        }

        if (revert)
        {
            Revert();
        }

        Enabled = false;
    }

    /// <summary>Sets the speed factor.</summary>
    public virtual void SetSpeed(float f)
    {
        speedScale = f;
        ApplySpeed();
    }

    /// <summary>Saves the pose and starts.</summary>
    public abstract void Begin();

    /// <summary>Puts the saved pose back.</summary>
    public abstract void Revert();

    /// <summary>One step.</summary>
    public abstract void DoAnim();

    /// <inheritdoc/>
    protected override void OnEnabled()
    {
        Begin();
        ApplySpeed();
    }

    /// <inheritdoc/>
    protected override void OnDisabled() => Revert();

    /// <inheritdoc/>
    protected override void OnFrame()
    {
        if (!fixedUpdate)
        {
            DoAnim();
        }
    }

    /// <inheritdoc/>
    protected override void OnFixedStep()
    {
        if (fixedUpdate)
        {
            DoAnim();
        }
    }

    /// <summary>
    /// Gives <paramref name="tween"/> this animation's id, time base and <paramref name="delay"/>, and raises the
    /// events when it starts and completes.
    /// </summary>
    protected T Own<T>(T tween, float delay, GameEvent? onStart, GameEvent? onComplete)
        where T : Tween
    {
        tween.SetId(tweenID).SetUpdate(realtime).SetDelay(delay);
        if (onStart != null)
        {
            tween.OnStart(onStart.Invoke);
        }

        if (onComplete != null)
        {
            tween.OnComplete(onComplete.Invoke);
        }

        return tween;
    }

    /// <summary>Stops this animation's tweens where they are.</summary>
    protected void KillTweens() => Tween.KillById(tweenID);

    // The looping members read speedScale each step; tween members hand it to the tweens already running.
    private void ApplySpeed()
    {
        if (speedScale != cachedCurrentSpeedScale && Tween.IsTweening(tweenID, alsoPaused: true))
        {
            var running = new List<Tween>();
            Tween.TweensById(tweenID, running);
            foreach (var tween in running)
            {
                tween.SetTimeScale(speedScale);
            }
        }

        cachedCurrentSpeedScale = speedScale;
    }
}
