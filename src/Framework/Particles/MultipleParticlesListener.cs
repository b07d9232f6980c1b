/*
 * Enabling the component optionally refills the array by a search, then starts routines that poll
 * once a frame and raise their event one time. Grouped mode runs two waits over the whole array
 * and passes null; otherwise each element gets its own two waits and is passed along.
 */
using System.Collections;
using Marrowby.Engine;

namespace Tessel;

/// <summary>Raises events when each of a set of particle systems, or all of them together, finish and stop.</summary>
public sealed class MultipleParticlesListener : Component
{
    public bool autoSearchOnEnable;
    public bool autoSearchOnce;
    public bool autoSearchOnlyRoots = true;
    public ParticleSystem?[]? particles;
    public bool grouped;
    public PSEvent onComplete = new();
    public PSEvent onStop = new();

    public bool AutoSearched { get; private set; }

    /// <summary>Every system on this object and below it, inactive ones too; with only roots, those under another are dropped.</summary>
    public void AutoSearch()
    {
        var found = SceneObject.GetComponentsInChildren<ParticleSystem>(true);
        // For nested systems A > B > C only A stays. The inequality keeps a system from being
        // compared with itself.
        particles = autoSearchOnlyRoots
            ? [.. found.Where(s => !found.Any(o => s.Transform != o.Transform && s.Transform.IsChildOf(o.Transform)))]
            : found;
    }

    protected override void OnEnabled()
    {
        // Only this path sets AutoSearched, so a direct AutoSearch call does not use up the single
        // search.
        if (autoSearchOnEnable && (!autoSearchOnce || !AutoSearched))
        {
            AutoSearched = true;
            AutoSearch();
        }
        // Needed for grouped mode too: All is true on an empty array and would raise both events.
        if (particles is not { Length: > 0 })
        {
            return;
        }
        if (grouped)
        {
            // Reads the field at each poll, so a replaced array is the one checked.
            StartRoutine(WaitThen(() => particles.All(static p => !ParticlesWrapper.Alive(p)), () => onComplete.Invoke(null)));
            StartRoutine(WaitThen(() => particles.All(static p => !p.Exists() || p!.IsStopped), () => onStop.Invoke(null)));
            return;
        }
        foreach (var system in particles)
        {
            StartRoutine(WaitThen(() => !ParticlesWrapper.Alive(system), () => onComplete.Invoke(system)));
            StartRoutine(WaitThen(() => !system.Exists() || system!.IsStopped, () => onStop.Invoke(system)));
        }
    }

    private static IEnumerator WaitThen(Func<bool> done, Action then)
    {
        // Tested before the first yield, so a condition already met costs no frame.
        while (!done())
        {
            yield return null;
        }
        then();
    }

    [Serializable]
    public sealed class PSEvent : ValueEvent<ParticleSystem?>
    {
    }
}
