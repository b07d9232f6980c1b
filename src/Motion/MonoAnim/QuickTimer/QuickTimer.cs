using System.Collections;
using Marrowby.Engine;

namespace Tessel.MonoAnim;

/// <summary>When enabled: waits a random delay, raises <see cref="onStart"/>, waits a random time and raises <see cref="onComplete"/>.</summary>
public class QuickTimer : Component
{
    /// <summary>After the first completion, never run again.</summary>
    public bool playOnce;

    /// <summary>Kind of the first wait.</summary>
    public WaitType delayType = WaitType.Seconds;

    /// <summary>Length of the first wait.</summary>
    public RangeFloat delay = new(0f, 0f);

    /// <summary>Kind of the second wait.</summary>
    public WaitType timerType = WaitType.Seconds;

    /// <summary>Length of the second wait.</summary>
    public RangeFloat time = new(1f, 1f);

    /// <summary>Raised after the first wait.</summary>
    public GameEvent onStart = new();

    /// <summary>Raised after the second wait.</summary>
    public GameEvent onComplete = new();

    /// <summary>Set after a completion when <see cref="playOnce"/>.</summary>
    public bool blocked;

    /// <summary>Read by the second-based waits while they run.</summary>
    public float timeScale { get; set; } = 1f;

    /// <inheritdoc/>
    protected override void OnEnabled()
    {
        if (!blocked)
        {
            StartRoutine(Run());
        }
    }

    private IEnumerator Run()
    {
        yield return StartRoutine(Wait(delayType, delay.Rnd));
        onStart.Invoke();
        yield return StartRoutine(Wait(timerType, time.Rnd));
        if (playOnce)
        {
            blocked = true;
        }

        onComplete.Invoke();
    }

    private IEnumerator Wait(WaitType type, float f)
    {
        switch (type)
        {
            case WaitType.EndOfFrame:
                yield return WaitEndOfFrame.Instance;
                break;
            case WaitType.FixedUpdate:
                yield return WaitFixedStep.Instance;
                break;
            case WaitType.NextFrame:
                yield return null;
                break;
            case WaitType.NextFrames:
                for (var i = 0; i < f; i++)
                {
                    yield return null;
                }

                break;
            case WaitType.Seconds:
                yield return new WaitForSecondsScaled(f, () => timeScale);
                break;
            case WaitType.SecondsRealtime:
                yield return new WaitForSecondsRealtimeScaled(f, () => timeScale);
                break;
        }
    }
}
