namespace Korvane.Core.Runtime.Process;

/// <summary>
/// The shared body of the count-downs: from a start number down to an end number, one step a second,
/// calling back with each new number. Time beyond a whole second in one step is dropped.
/// </summary>
public abstract class CountDownProcessBase : Process
{
    private const float StepSeconds = 1f;

    public delegate void OnTimeUpdateCallback(int _current);

    /// <summary>Called with the number at the start and at every step.</summary>
    public event OnTimeUpdateCallback? TimeUpdateCallback;

    protected int startNumber;
    protected int endNumber;
    protected float timer;
    protected float pausedDuration;
    protected long startPauseTime;

    protected CountDownProcessBase()
    {
    }

    protected CountDownProcessBase(int _startNumber, int _endNumber) => SetInfo(_startNumber, _endNumber);

    public int Current { get; set; }

    public void SetInfo(int _startNumber, int _endNumber)
    {
        startNumber = _startNumber;
        endNumber = _endNumber;
    }

    public override void OnBegin()
    {
        timer = 0f;
        pausedDuration = 0f;
        startPauseTime = 0;
        Current = startNumber;
        TimeUpdateCallback?.Invoke(startNumber);
    }

    public override void Update(float dt)
    {
        // Finished by a resume: the manager finishes it this pass, so take no further step.
        if (State == ProcessState.TERMINATED)
        {
            return;
        }
        timer += dt;
        if (timer < StepSeconds)
        {
            return;
        }
        Current--;
        TimedUpdate();
        if (Current > endNumber)
        {
            timer = 0f;
        }
        else
        {
            Terminate();
        }
    }

    public override void OnTerminate() => Current = endNumber;

    public virtual void TimedUpdate() => TimeUpdateCallback?.Invoke(Current);
}
