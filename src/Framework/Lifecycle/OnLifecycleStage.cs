/*
 * Maps each lifecycle callback to its own event and raises it only when the matching flag is set
 * in stages. The flags are read at the moment of the callback, so changing them at run time
 * affects later callbacks only.
 */
using Marrowby.Engine;

namespace Tessel;

/// <summary>Raises designer-wired events at the object's lifecycle moments chosen in <see cref="stages"/>.</summary>
public sealed class OnLifecycleStage : Component, IApplicationPauseListener
{
    public LifecycleStage stages = LifecycleStage.Awake | LifecycleStage.Enable;
    public GameEvent onAwake = new();
    public GameEvent onEnable = new();
    public GameEvent onStart = new();
    public GameEvent onDisable = new();
    public GameEvent onDestroy = new();
    public GameEvent onAppPause = new();
    public GameEvent onAppResume = new();

    public bool HasStage(LifecycleStage stage) => stages.Contains(stage);

    /// <summary>Called by the host when the application pauses or resumes.</summary>
    public void OnApplicationPause(bool paused)
    {
        // One flag covers both directions: with AppPause set, pausing raises onAppPause and
        // resuming raises onAppResume.
        if (HasStage(LifecycleStage.AppPause))
        {
            (paused ? onAppPause : onAppResume).Invoke();
        }
    }

    protected override void OnWake() => Raise(LifecycleStage.Awake, onAwake);

    protected override void OnEnabled() => Raise(LifecycleStage.Enable, onEnable);

    protected override void OnFirstFrame() => Raise(LifecycleStage.Start, onStart);

    protected override void OnDisabled() => Raise(LifecycleStage.Disable, onDisable);

    protected override void OnDestroyed() => Raise(LifecycleStage.Destroy, onDestroy);

    /// <summary>
    /// An event wired in the designer stays silent until its stage is also chosen; by default only
    /// Awake and Enable are.
    /// </summary>
    private void Raise(LifecycleStage stage, GameEvent e)
    {
        if (HasStage(stage))
        {
            e.Invoke();
        }
    }
}
