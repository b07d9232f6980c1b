using System.Collections;
using Marrowby.Engine;

namespace Tessel;

/// <summary>
/// Runs one overlay transition at a time around a wait: in, optional pauses and work, out. A transition
/// cut short (its object switched off) does not block the next one.
/// </summary>
public abstract class TransitionOverlay : Component
{
    private Routine? running;

    public bool Transitioning { get; private set; }

    public virtual void Setup()
    {
    }

    public virtual void OnStartTransition()
    {
    }

    public abstract IEnumerator TransitionIn(float time, bool realtime);

    public abstract IEnumerator TransitionOut(float time, bool realtime);

    public virtual void OnEndTransition()
    {
    }

    public void Transition(Func<object?>? yield, float inTime, float outTime, float preWait, float postWait, bool realtime)
    {
        if (Transitioning && running is { IsRunning: false })
        {
            // The last transition was stopped with its object; it no longer holds the overlay.
            Transitioning = false;
        }
        if (Transitioning)
        {
            SuperLog.Log("Already transitioning", this, "GAME", Color.Red);
            return;
        }
        running = StartRoutine(Run(yield, inTime, outTime, preWait, postWait, realtime));
    }

    private IEnumerator Run(Func<object?>? yield, float inTime, float outTime, float preWait, float postWait, bool realtime)
    {
        Transitioning = true;
        OnStartTransition();
        yield return StartRoutine(TransitionIn(inTime, realtime));
        if (preWait > 0f)
        {
            yield return realtime ? new WaitRealSeconds(preWait) : new WaitSeconds(preWait);
        }
        if (yield is not null)
        {
            yield return yield();
        }
        if (postWait > 0f)
        {
            yield return realtime ? new WaitRealSeconds(postWait) : new WaitSeconds(postWait);
        }
        yield return StartRoutine(TransitionOut(outTime, realtime));
        OnEndTransition();
        Transitioning = false;
    }
}
