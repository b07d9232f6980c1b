namespace Korvane.Core.Runtime.Process;

/// <summary>
/// Moves a float from start towards end at a signed speed, calling back with each value. It ends
/// when within epsilon of the end or on reaching or passing it, and then lands exactly on the end.
/// </summary>
public class LinearInterpolateProcess : Process
{
    public delegate void OnTimeUpdateCallback(float _current);

    public event OnTimeUpdateCallback? TimeUpdateCallback;

    protected float start;
    protected float end;
    protected float speed;
    protected float epsilon;

    public LinearInterpolateProcess(float start, float end, float speed, float _epsilon)
    {
        this.start = start;
        this.end = end;
        this.speed = speed;
        epsilon = _epsilon;
        Current = start;
    }

    public float Current { get; set; }

    public override void Update(float dt)
    {
        if (HasReached())
        {
            Terminate();
            return;
        }
        Current += speed * dt;
        // A step that overshoots ends the move here rather than reporting a value past the end.
        if (HasPassed())
        {
            Terminate();
            return;
        }
        TimedUpdate();
    }

    public override void OnTerminate()
    {
        Current = end;
        TimedUpdate();
    }

    public override void OnBegin()
    {
    }

    public override void Pause(bool isPause)
    {
    }

    public virtual void TimedUpdate() => TimeUpdateCallback?.Invoke(Current);

    private bool HasReached() => MathF.Abs(Current - end) <= epsilon || HasPassed();

    private bool HasPassed() => speed switch
    {
        > 0f => Current >= end,
        < 0f => Current <= end,
        _ => false,
    };
}
