using Marrowby.Engine;

namespace Tessel;

/// <summary>
/// Gathers dirty marks into one event in the frame's normal pass and one in its late pass. A mark set
/// during the late pass, before this trigger's turn or during its own events, is kept for the next frame.
/// </summary>
public sealed class DirtyTrigger : Component, IUpdatee
{
    public GameEvent onUpdateDirty = new();
    public GameEvent onLateUpdateDirty = new();

    private bool _dirty;

    // Marks made in a late pass that has not reached this trigger yet; they belong to the next frame.
    private bool dirtyNextFrame;
    private int lateRanFrame = -1;

    public bool IsDirty => _dirty || dirtyNextFrame;

    public void SetDirty()
    {
        if (InLatePassBeforeOurTurn())
        {
            dirtyNextFrame = true;
        }
        else
        {
            _dirty = true;
        }
    }

    public void SetDirty_(object? ignored) => SetDirty();

    public void DoUpdate(float dt, UpdateType updateType, bool realtime)
    {
        if (updateType == UpdateType.Normal)
        {
            if (_dirty)
            {
                onUpdateDirty.Invoke();
            }
            return;
        }
        if (updateType != UpdateType.Late)
        {
            return;
        }
        lateRanFrame = GameTime.FrameCount;
        var wasDirty = _dirty;
        // Cleared before raising, so a mark made by a listener survives.
        _dirty = dirtyNextFrame;
        dirtyNextFrame = false;
        if (wasDirty)
        {
            onLateUpdateDirty.Invoke();
        }
    }

    protected override void OnEnabled() => Updater.Register(this, UpdateType.Normal | UpdateType.Late, false);

    protected override void OnDisabled() => Updater.Unregister(this, UpdateType.Normal | UpdateType.Late, false);

    private bool InLatePassBeforeOurTurn()
        => !Updater.NotCreated && Updater.Universal.LateSet.IsUpdating && lateRanFrame != GameTime.FrameCount;
}
