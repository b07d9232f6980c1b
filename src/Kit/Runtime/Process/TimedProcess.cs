namespace Korvane.Core.Runtime.Process;

/// <summary>A process that runs for a fixed duration and applies its end value exactly once when it finishes.</summary>
public abstract class TimedProcess : Process
{
    protected float t;
    protected float duration;

    protected float TimePortion => t / duration;

    public override void Update(float dt)
    {
        t += dt;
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
    }

    public override void OnBegin()
    {
    }

    public override void Pause(bool isPause)
    {
    }

    public virtual void TimeUpdated()
    {
    }
}
