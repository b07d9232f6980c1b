namespace Tessel.MonoAnim;

/// <summary>Waits its duration of scaled time, counted by the framework's updater, then raises its completion.</summary>
public sealed class MonoWait : AMonoAnim, IUpdatee
{
    public bool isWaiting;
    public bool isPaused;
    public float timeLeft;

    public override void DoRun()
    {
        isWaiting = true;
        timeLeft = Duration;
    }

    public override void DoRevert() => Clear();

    public override void DoStop() => Clear();

    public override void Pause() => isPaused = true;

    public override void Resume() => isPaused = false;

    public void DoUpdate(float dt, UpdateType updateType, bool realtime)
    {
        if (!isWaiting || isPaused)
        {
            return;
        }
        timeLeft -= dt;
        if (timeLeft <= 0f)
        {
            isWaiting = false;
            InvokeOnComplete();
        }
    }

    /// <summary>A run on enable comes first, then the updater sees this wait.</summary>
    protected override void OnEnabled()
    {
        base.OnEnabled();
        Updater.Register(this, UpdateType.Normal, false);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Updater.Unregister(this, UpdateType.Normal, false);
    }

    private void Clear()
    {
        isWaiting = false;
        timeLeft = 0f;
    }
}
