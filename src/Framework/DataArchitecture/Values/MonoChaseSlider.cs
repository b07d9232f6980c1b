namespace Tessel.DataArchitecture;

/// <summary>A slider that moves toward a target slider position at a fixed speed every frame.</summary>
public class MonoChaseSlider : MonoSlider, IUpdatee
{
    public float targetSlider;

    /// <summary>Slider units per second; 0 or less stands still.</summary>
    public float chaseSpeed = 1f;

    public float TargetSlider
    {
        get => targetSlider;
        set => targetSlider = value;
    }

    public float ChaseSpeed
    {
        get => chaseSpeed;
        set => chaseSpeed = value;
    }

    public virtual void DoUpdate(float dt, UpdateType updateType, bool realtime)
    {
        if (chaseSpeed <= 0f || targetSlider == slider)
        {
            return;
        }
        var step = chaseSpeed * dt;
        slider += Math.Clamp(targetSlider - slider, -step, step);
        Value = Value;
    }

    protected override void OnEnabled() => Updater.Register(this, UpdateType.Normal, false);

    protected override void OnDisabled() => Updater.Unregister(this, UpdateType.Normal, false);
}
