/*
 * Forwards play, pause and stop calls to one particle system and polls it once a frame to report
 * what happens to it. OnComplete and OnStop share a routine that waits for a condition and then
 * calls back; OnEmit runs a watch of its own. With autoEvents set, enabling the component starts
 * both waits with its events as callbacks.
 */
using System.Collections;
using Marrowby.Engine;

namespace Tessel;

/// <summary>One-argument play, pause and stop for a particle system, and notices of its completion, stop and new particles.</summary>
public sealed class ParticlesWrapper : Component
{
    public ParticleSystem? ps;
    public bool autoEvents;
    public PSEvent onComplete = new();
    public PSEvent onStop = new();

    public void Play() => ps?.Play(true);

    public void PlayOrPause(bool b)
    {
        if (b)
        {
            ps?.Play(true);
        }
        else
        {
            ps?.Pause(false);
        }
    }

    public void PlayOrStopEmit(bool b)
    {
        if (b)
        {
            ps?.Play(true);
        }
        else
        {
            // Living particles run out their lifetimes, whereas PlayOrClear removes them.
            ps?.Stop(false, ParticleStopBehavior.StopEmitting);
        }
    }

    public void PlayOrClear(bool b)
    {
        if (b)
        {
            ps?.Play(true);
        }
        else
        {
            ps?.Stop(false, ParticleStopBehavior.StopEmittingAndClear);
        }
    }

    /// <summary>Calls <paramref name="action"/> once the system and its children have no particles left and emit no more.</summary>
    public void OnComplete(Action<ParticleSystem?> action) => StartRoutine(WaitThen(() => !Alive(ps), action));

    /// <summary>
    /// A null or destroyed system counts as stopped, so the callback still comes.
    /// </summary>
    public void OnStop(Action<ParticleSystem?> action) => StartRoutine(WaitThen(() => !ps.Exists() || ps!.IsStopped, action));

    /// <summary>Reports at most one particle a frame: the newest, when it was born in the last frame.</summary>
    public void OnEmit(Action<ParticleSystem, Particle> action) => StartRoutine(WatchEmission(action));

    protected override void OnEnabled()
    {
        if (autoEvents)
        {
            OnComplete(onComplete.Invoke);
            OnStop(onStop.Invoke);
        }
    }

    /// <summary>
    /// A null or destroyed system is not alive, which makes waits for completion end.
    /// </summary>
    internal static bool Alive(ParticleSystem? system) => system.Exists() && system!.IsAlive(true);

    private IEnumerator WaitThen(Func<bool> done, Action<ParticleSystem?> action)
    {
        while (!done())
        {
            yield return null;
        }
        // Passes the system held now, which may differ from the one at the start of the wait.
        action(ps);
    }

    private IEnumerator WatchEmission(Action<ParticleSystem, Particle>? action)
    {
        if (!ps.Exists() || action is null)
        {
            yield break;
        }
        // Waits for emission to begin, so OnEmit may be called before the system plays.
        while (ps.Exists() && !ps!.IsEmitting)
        {
            yield return null;
        }
        var lastHash = default(Particle).GetHashCode();
        // Particles already present are the baseline and prompt no report by themselves.
        var lastCount = ps.Exists() ? ps!.ParticleCount : 0;
        // The watch ends once emission stops; a later start needs a new OnEmit call.
        while (ps.Exists() && ps!.IsEmitting)
        {
            var count = ps.ParticleCount;
            // A drop in the count passes here too; the age test below filters it.
            if (count >= 1 && count != lastCount)
            {
                var newest = ps.Particles[count - 1];
                var hash = newest.GetHashCode();
                // The hash bars a second report of the same particle. The age test with a start
                // lifetime of 2 and a delta of 0.02 accepts 1.99 left and rejects 1.9.
                if (hash != lastHash && newest.RemainingLifetime >= newest.StartLifetime - GameTime.Delta)
                {
                    action(ps, newest);
                    lastHash = hash;
                }
            }
            // Stored even without a report, so the next comparison is with the previous frame.
            lastCount = count;
            yield return null;
        }
    }

    [Serializable]
    public sealed class PSEvent : ValueEvent<ParticleSystem?>
    {
    }
}
