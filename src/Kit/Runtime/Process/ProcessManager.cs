namespace Korvane.Core.Runtime.Process;

/// <summary>
/// Owns a list of running processes and advances them one pass at a time. Removals and chained
/// launches gathered during a pass take effect once the whole list has been walked.
/// </summary>
public sealed class ProcessManager
{
    private const int RunningCapacity = 100;
    private const int GatheredCapacity = 20;

    private readonly List<Process> processes = new(RunningCapacity);
    private readonly List<Process> toRemove = new(GatheredCapacity);
    private readonly List<Process> toStart = new(GatheredCapacity);

    /// <summary>The processes being run, in launch order.</summary>
    public IReadOnlyList<Process> Processes => processes;

    /// <summary>Adds the process to the running list and begins it at once.</summary>
    public void LaunchProcess(Process process)
    {
        processes.Add(process);
        process.MarkStarted();
        process.OnBegin();
    }

    /// <summary>One pass: updates every process, finishes the terminated ones, then applies removals and chained launches.</summary>
    public void UpdateProcesses(float dt)
    {
        // The count is read at every step: a process launched during the pass gets its update too.
        for (var i = 0; i < processes.Count; i++)
        {
            var process = processes[i];
            process.Update(dt);
            switch (process.State)
            {
                case ProcessState.CANCELLED:
                    toRemove.Add(process);
                    break;
                case ProcessState.TERMINATED:
                    Finish(process);
                    break;
            }
        }
        foreach (var process in toRemove)
        {
            processes.Remove(process);
        }
        toRemove.Clear();
        foreach (var process in toStart)
        {
            LaunchProcess(process);
        }
        toStart.Clear();
    }

    /// <summary>Passes the pause to every process that is neither terminated nor cancelled.</summary>
    public void PauseProcesses(bool isPause)
    {
        foreach (var process in processes)
        {
            if (process.State is not (ProcessState.TERMINATED or ProcessState.CANCELLED))
            {
                process.Pause(isPause);
            }
        }
    }

    private void Finish(Process process)
    {
        process.OnTerminate();
        process.InvokeTerminateCallback();
        if (process.State is ProcessState.TERMINATED or ProcessState.CANCELLED)
        {
            toRemove.Add(process);
        }
        toStart.AddRange(process.Attached);
    }
}
