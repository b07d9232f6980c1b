namespace Korvane.Core.Runtime.Process;

/// <summary>
/// The shared body of the reusable timed processes: an optional delay, then a timed run whose end
/// value is applied exactly once at the finish, followed by the completion action.
/// </summary>
public abstract class DelayedTimedProcess : TimedProcess
{
    protected float delay;
    protected bool isDelaying;
    protected Action? onCompletedAction;

    /// <summary>Stores the run's timing and drops earlier attachments.</summary>
    protected void SetTiming(float _duration, float _delay, Action? _onCompletedAction)
    {
        duration = _duration;
        delay = _delay;
        onCompletedAction = _onCompletedAction;
        isDelaying = _delay > 0f;
        Attached.Clear();
    }

    public void Reset() => t = 0f;

    public override void OnBegin() => t = 0f;

    public override void Update(float dt)
    {
        if (!isDelaying)
        {
            base.Update(dt);
            return;
        }
        // The time beyond the delay is dropped: the run starts from zero in the next step.
        t += dt;
        if (t >= delay)
        {
            t = 0f;
            isDelaying = false;
        }
    }

    public override void OnTerminate()
    {
        base.OnTerminate();
        onCompletedAction?.Invoke();
    }
}
