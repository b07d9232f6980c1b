namespace Korvane.Core.Runtime.Process;

/// <summary>Where a process is in its life.</summary>
public enum ProcessState
{
    CREATED = 0,
    STARTED = 1,
    TERMINATED = 2,
    CANCELLED = 3,
}
