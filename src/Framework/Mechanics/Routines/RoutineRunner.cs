using System.Collections;
using Marrowby.Engine;

namespace Tessel;

/// <summary>
/// Advances step-wise routines once a frame on behalf of owner components, through the update
/// dispatcher. Whatever a routine yields, it advances exactly one step per pass; it pauses while its
/// owner is inactive or disabled and is dropped once the owner is destroyed.
/// </summary>
public class RoutineRunner : Component, IUpdatee
{
    /// <summary>Name and label of the shared runner's host object.</summary>
    public const string HostName = "QZ_RoutineRunner";

    private static readonly WorldLocal<RoutineRunner?> GlobalInstance = new();

    // Requests made during a pass. Shared by all runners: passes never overlap, and each drains what it queued.
    private static readonly WorldLocal<List<(IEnumerator Routine, Component Owner)>> CachedToAdd = new(() => new(4));
    private static readonly WorldLocal<List<IEnumerator>> CachedToRemove = new(() => new(4));

    private const int OwnerRemovalCacheKey = 0x52524F;

    /// <summary>Each routine (by identity) and the component that owns it.</summary>
    public Dictionary<IEnumerator, Component> Routines { get; } = new(ReferenceEqualityComparer.Instance);

    public bool IsUpdating { get; private set; }

    /// <summary>The shared runner; made on first use on a kept object "QZ_RoutineRunner".</summary>
    public static RoutineRunner Global
    {
        get
        {
            var current = GlobalInstance.Value;
            if (current.Exists())
            {
                return current!;
            }
            var host = DummyMono.Create(HostName, HostName);
            EngineObject.KeepAcrossLoads(host.SceneObject);
            current = host.SceneObject.AddComponent<RoutineRunner>();
            GlobalInstance.Value = current;
            return current;
        }
    }

    /// <summary>Advances the routine one step now; when it has not finished, keeps it for the passes to come.</summary>
    public void AddRoutine(IEnumerator routine, Component owner)
    {
        if (!routine.MoveNext())
        {
            return;
        }
        if (IsUpdating)
        {
            CachedToAdd.Value.Add((routine, owner));
        }
        else
        {
            Routines[routine] = owner;
        }
    }

    public void RemoveRoutine(IEnumerator routine)
    {
        if (IsUpdating)
        {
            CachedToRemove.Value.Add(routine);
        }
        else
        {
            Routines.Remove(routine);
        }
    }

    /// <summary>Removes every routine owned by <paramref name="owner"/>; a destroyed owner matches owners that are gone.</summary>
    public void RemoveRoutine(Component? owner)
    {
        var owned = Routines.Where(p => SameOwner(p.Value, owner)).Select(static p => p.Key);
        if (IsUpdating)
        {
            CachedToRemove.Value.AddRange(owned);
            return;
        }
        foreach (var routine in ArrayUtils.ToCachedList(owned, OwnerRemovalCacheKey))
        {
            Routines.Remove(routine);
        }
    }

    public void DoUpdate(float dt, UpdateType updateType, bool realtime)
    {
        var toRemove = CachedToRemove.Value;
        IsUpdating = true;
        try
        {
            foreach (var (routine, owner) in Routines)
            {
                if (!owner.Exists())
                {
                    toRemove.Add(routine);
                    continue;
                }
                if (!owner.IsActiveAndEnabled)
                {
                    continue;
                }
                if (!routine.MoveNext())
                {
                    toRemove.Add(routine);
                }
            }
        }
        finally
        {
            IsUpdating = false;
        }
        // Removals first, so a routine both removed and re-added during the pass stays.
        foreach (var routine in toRemove)
        {
            Routines.Remove(routine);
        }
        toRemove.Clear();
        var toAdd = CachedToAdd.Value;
        foreach (var (routine, owner) in toAdd)
        {
            Routines[routine] = owner;
        }
        toAdd.Clear();
    }

    protected override void OnEnabled() => Updater.Register(this, UpdateType.Normal, false);

    protected override void OnDisabled() => Updater.Unregister(this, UpdateType.Normal, false);

    private static bool SameOwner(Component stored, Component? owner)
        => owner.Exists() ? ReferenceEquals(stored, owner) : !stored.Exists();
}
