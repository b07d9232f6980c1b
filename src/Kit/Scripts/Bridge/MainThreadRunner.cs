/*
 * Carries work from other threads into the engine's frame loop: AddJob fills a locked queue and
 * OnFrame drains it. One worker per world is remembered in _wkr, set by the wkr getter or by the
 * first component to wake.
 */
using Marrowby.Engine;

namespace Oskel;

/// <summary>Runs queued actions on the main thread, every frame, in the order they were queued from any thread.</summary>
public class MainThreadRunner : Component
{
    private static readonly WorldLocal<MainThreadRunner?> _wkr = new();

    private readonly Queue<Action> jobs = new();

    [NonSerialized]
    private Action? currentInvoke;

    /// <summary>The worker, made (and kept across scene loads) when there is none.</summary>
    public static MainThreadRunner wkr
    {
        get
        {
            if (_wkr.Value.Exists())
            {
                return _wkr.Value!;
            }
            Log.Warning(CONSTANT.Prefix + "==> Creating the main thread worker <==");
            var holder = new SceneObject(nameof(MainThreadRunner));
            var worker = holder.AddComponent<MainThreadRunner>();
            KeepAcrossLoads(holder);
            _wkr.Value = worker;
            return worker;
        }
    }

    public void AddJob(params Action[] actions)
    {
        // One lock for the whole batch keeps the actions of a call together, with no other
        // thread's between them.
        lock (jobs)
        {
            foreach (var action in actions)
            {
                jobs.Enqueue(action);
            }
        }
    }

    protected override void OnWake()
    {
        var existing = _wkr.Value;
        if (existing.Exists() && existing != this)
        {
            // Removes only this component; the rest of its object stays.
            Destroy(this);
            return;
        }
        _wkr.Value = this;
        KeepAcrossLoads(SceneObject);
    }

    protected override void OnFrame()
    {
        // Drains until empty, so a job queued by a running job still runs in this frame.
        while (TryTake(out var job))
        {
            currentInvoke = job;
            try
            {
                job();
            }
            catch (Exception exception)
            {
                // Catching inside the loop lets the remaining jobs run after one fails.
                Log.Error(CONSTANT.Prefix + string.Format(System.Globalization.CultureInfo.InvariantCulture, "==>: {0}<==", exception.GetBaseException().Message));
            }
        }
        currentInvoke = null;
    }

    private bool TryTake(out Action job)
    {
        // The lock covers the take and not the job, so other threads can queue while a job runs.
        lock (jobs)
        {
            return jobs.TryDequeue(out job!);
        }
    }
}
