namespace Korvane.Core.Runtime.Process;

/// <summary>
/// The shared body of the reusable timed processes: an optional delay, then a timed run whose end
/// value is applied exactly once at the finish, followed by the completion action.
/// </summary>
public abstract class DelayedTimedProcess : Process
{
    protected float t;
    protected float duration;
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

    public override void Pause(bool isPause)
    {
    }

    public override void Update(float dt)
    {
        t += dt;
        if (isDelaying)
        {
            if (t >= delay)
            {
                t = 0f;
                isDelaying = false;
            }
            return;
        }
        if (t >= duration)
        {
            Terminate();
        }
        else
        {
            TimeUpdated();
        }
    }

    public override void OnTerminate()
    {
        t = duration;
        TimeUpdated();
        onCompletedAction?.Invoke();
    }

    public virtual void TimeUpdated()
    {
    }
}
