/*
 * Subscribes to the updater while enabled and turns its calls into events. Frame passes arrive at
 * DoUpdate, which picks the event for the pass and checks stages; interval calls arrive at
 * DoUpdateInterval and ignore stages.
 */
using Marrowby.Engine;

namespace Tessel;

/// <summary>Raises designer-wired events with the step on the frame passes chosen, and at an interval when asked.</summary>
public sealed class OnUpdateStage : Component, IUpdatee, IIntervalUpdatee
{
    /// <summary>
    /// Registration covers these passes whatever stages holds, so stages can change while enabled
    /// without registering again.
    /// </summary>
    private const UpdateType AllPasses = UpdateType.Normal | UpdateType.Late | UpdateType.Fixed;

    public LifecycleStage stages = LifecycleStage.Update;
    public bool interval;
    public float intervalSeconds = 1f;
    public bool intervalRealtime;
    public UpdateEvent onUpdate = new();
    public UpdateEvent onLateUpdate = new();
    public UpdateEvent onFixedUpdate = new();
    public UpdateEvent onIntervalUpdate = new();

    public bool HasStage(LifecycleStage stage) => stages.Contains(stage);

    public void DoUpdate(float dt, UpdateType updateType, bool realtime)
    {
        // Anything other than Normal or Late is treated as the fixed pass.
        var (stage, e) = updateType switch
        {
            UpdateType.Normal => (LifecycleStage.Update, onUpdate),
            UpdateType.Late => (LifecycleStage.LateUpdate, onLateUpdate),
            _ => (LifecycleStage.FixedUpdate, onFixedUpdate),
        };
        if (HasStage(stage))
        {
            e.Invoke(dt);
        }
    }

    /// <summary>Raises the configured interval length, not the time that passed.</summary>
    public void DoUpdateInterval(Updater.IntervalUpdate entry) => onIntervalUpdate.Invoke(entry.Interval);

    protected override void OnEnabled()
    {
        Updater.Register(this, AllPasses, false);
        // The interval settings are read only here, so a change made while enabled takes effect
        // after disabling and enabling again.
        if (interval)
        {
            Updater.RegisterInterval(this, intervalSeconds, -1, intervalRealtime);
        }
    }

    protected override void OnDisabled()
    {
        Updater.Unregister(this, AllPasses, false);
        // Runs even when interval is off, since it may have been switched off after registering.
        Updater.UnregisterInterval(this);
    }

    /// <summary>An event with the step in seconds.</summary>
    [Serializable]
    public sealed class UpdateEvent : ValueEvent<float>
    {
    }
}
