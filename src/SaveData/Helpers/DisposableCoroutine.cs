using Marrowby.Engine;

namespace Halvard;

/// <summary>A handle to a running routine: disposing it stops the routine on its component.</summary>
public sealed class DisposableCoroutine : IDisposable
{
    public DisposableCoroutine(Component target, Routine? routine)
    {
        this.target = target;
        this.routine = routine;
    }

    /// <summary>The component that runs the routine.</summary>
    public Component target { get; }

    /// <summary>The running routine; null when none was started.</summary>
    public Routine? routine { get; }

    public void Dispose()
    {
        if (routine is not null && target.Exists())
        {
            target.StopRoutine(routine);
        }
    }
}
