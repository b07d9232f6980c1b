using Marrowby.Engine;

namespace Korvane.Core.Runtime.Process;

/// <summary>
/// Work that runs over many frames under a <see cref="ProcessManager"/>. A process sets itself
/// <see cref="ProcessState.TERMINATED"/> when done; the manager then runs its termination hooks and
/// starts the processes attached to it.
/// </summary>
public abstract class Process
{
    private const int AttachedCapacity = 5;

    /// <summary>Callback raised after <see cref="OnTerminate"/> when the process finishes.</summary>
    public delegate void OnTerminateCallback();

    /// <summary>Subscribers called when the process finishes.</summary>
    public event OnTerminateCallback? TerminateCallback;

    public ProcessState State { get; private set; } = ProcessState.CREATED;

    /// <summary>Processes to launch when this one terminates, in attach order.</summary>
    public List<Process> Attached { get; private set; } = new(AttachedCapacity);

    public abstract void Update(float dt);

    public abstract void Pause(bool isPause);

    public abstract void OnBegin();

    public abstract void OnTerminate();

    /// <summary>Starts the process without a manager.</summary>
    public void Start()
    {
        State = ProcessState.STARTED;
        OnBegin();
    }

    /// <summary>Marks the process done; its manager finishes it at the next look.</summary>
    public void Terminate() => State = ProcessState.TERMINATED;

    /// <summary>Marks the process cancelled: it is dropped without hooks, callbacks or chained processes.</summary>
    public void Cancel()
    {
        Log.Info("count down Cancel");
        State = ProcessState.CANCELLED;
    }

    public void InvokeTerminateCallback() => TerminateCallback?.Invoke();

    /// <summary>Adds a process to launch when this one terminates.</summary>
    public void Attach(Process process) => Attached.Add(process);

    // The manager launches without going through Start so that a subclass cannot intercept it.
    internal void MarkStarted() => State = ProcessState.STARTED;
}
