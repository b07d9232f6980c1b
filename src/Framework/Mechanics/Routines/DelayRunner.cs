using System.Collections;
using Marrowby.Engine;

namespace Tessel;

/// <summary>Runs a designer-set list of waits in order, raising events before, between and after them.</summary>
public partial class DelayRunner : Component
{
    /// <summary>Start a run whenever the component is enabled.</summary>
    public bool runOnEnable;

    /// <summary>The waits of one run, in order; read afresh at every step.</summary>
    public List<WaitEntry> waits = [];

    public Events events = new();

    /// <summary>Starts one run on this component when its object is active; several runs may overlap.</summary>
    public void Run()
    {
        if (SceneObject.ActiveInHierarchy)
        {
            StartRoutine(RunRoutine());
        }
    }

    /// <summary><see cref="Run()"/> for events that pass an argument, which is ignored.</summary>
    public void Run(object? ignored) => Run();

    protected override void OnEnabled()
    {
        if (runOnEnable)
        {
            Run();
        }
    }

    private IEnumerator RunRoutine()
    {
        events.onBegin.Invoke();
        for (var i = 0; i < waits.Count; i++)
        {
            var wait = MakeWait(waits[i], out var waitsForSomething);
            if (waitsForSomething)
            {
                yield return wait;
            }
            events.onAfterEntry.Invoke();
        }
        events.onEnd.Invoke();
    }

    private static object? MakeWait(WaitEntry entry, out bool waitsForSomething)
    {
        waitsForSomething = true;
        switch (entry.type)
        {
            case Type.NextFrame:
                return null;
            case Type.EndOfFrame:
                return WaitEndOfFrame.Instance;
            case Type.NextPhysicsStep:
                return WaitFixedStep.Instance;
            case Type.FrameCount:
                return new WaitForCountdown(entry.frameCount);
            case Type.Seconds:
                return entry.realtime ? new WaitRealSeconds(entry.seconds) : new WaitSeconds(entry.seconds);
            default:
                waitsForSomething = false;
                return null;
        }
    }
}
