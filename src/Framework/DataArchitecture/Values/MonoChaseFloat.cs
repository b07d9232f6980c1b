namespace Tessel.DataArchitecture;

/// <summary>A number that moves toward a target at a fixed speed every frame, landing on it exactly.</summary>
public class MonoChaseFloat : MonoFloat, IUpdatee
{
    public float targetValue;

    /// <summary>Value units per second; 0 or less stands still.</summary>
    public float chaseSpeed = 1f;

    public float TargetValue
    {
        get => targetValue;
        set => targetValue = value;
    }

    public float ChaseSpeed
    {
        get => chaseSpeed;
        set => chaseSpeed = value;
    }

    public virtual void DoUpdate(float dt, UpdateType updateType, bool realtime)
    {
        if (chaseSpeed <= 0f || targetValue == Value)
        {
            return;
        }
        var step = chaseSpeed * dt;
        Value += Math.Clamp(targetValue - Value, -step, step);
    }

    protected override void OnEnabled() => Updater.Register(this, UpdateType.Normal, false);

    protected override void OnDisabled() => Updater.Unregister(this, UpdateType.Normal, false);
}
