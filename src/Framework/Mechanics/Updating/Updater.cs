using Marrowby.Engine;

namespace Tessel;

/// <summary>
/// The framework's single update dispatcher. Framework components register here instead of taking the
/// engine's frame hooks themselves, and are called in one of six sets (normal, late and fixed, each on
/// scaled or real time) or at an interval. One instance exists per world, made on first registration on
/// a kept scene object "QZ_Updater".
/// </summary>
public partial class Updater : Component
{
    /// <summary>Name and label of the host object.</summary>
    public const string HostName = "QZ_Updater";

    private static readonly WorldLocal<Updater?> Instance = new();

    private UpdateSet[]? allUpdateSets;

    public UpdateSet NormalSet { get; } = new(UpdateType.Normal, false);

    public UpdateSet FixedSet { get; } = new(UpdateType.Fixed, false);

    public UpdateSet LateSet { get; } = new(UpdateType.Late, false);

    public UpdateSet NormalSetRealtime { get; } = new(UpdateType.Normal, true);

    public UpdateSet FixedSetRealtime { get; } = new(UpdateType.Fixed, true);

    public UpdateSet LateSetRealtime { get; } = new(UpdateType.Late, true);

    /// <summary>The six sets: normal, fixed, late on scaled time, then the same on real time. Built once.</summary>
    public UpdateSet[] AllUpdateSets => allUpdateSets ??= [NormalSet, FixedSet, LateSet, NormalSetRealtime, FixedSetRealtime, LateSetRealtime];

    /// <summary>True while the interval pass runs (and after one that a callee's failure cut short).</summary>
    public bool IsIntervalUpdating { get; private set; }

    /// <summary>Active interval entries in order of registration.</summary>
    public List<IntervalUpdate> IntervalUpdates { get; } = [];

    /// <summary>Entries registered while the interval pass runs; they join at the start of the next.</summary>
    public List<IntervalUpdate> IntervalUpdates_QueuedAdds { get; } = [];

    /// <summary>The instance of this world; made when there is none or the last one was destroyed.</summary>
    public static Updater Universal
    {
        get
        {
            var current = Instance.Value;
            if (current.Exists())
            {
                return current!;
            }
            var host = DummyMono.Create(HostName, HostName);
            EngineObject.KeepAcrossLoads(host.SceneObject);
            current = host.SceneObject.AddComponent<Updater>();
            Instance.Value = current;
            return current;
        }
    }

    /// <summary>True when no live instance exists; never makes one.</summary>
    public static bool NotCreated => !Instance.Value.Exists();

    private static Updater? Existing => NotCreated ? null : Instance.Value;

    public static void Register(IUpdatee iu, UpdateType updateType, bool realtime) => Universal.DoRegister(iu, updateType, realtime);

    public static void Unregister(IUpdatee iu, UpdateType updateType, bool realtime) => Existing?.DoUnregister(iu, updateType, realtime);

    public static void UnregisterAll(IUpdatee iu) => Existing?.DoUnregisterAll(iu);

    public static bool IsRegistered(IUpdatee iu) => Existing?.CheckIsRegistered(iu) ?? false;

    /// <summary>A new entry that calls <paramref name="iu"/> every <paramref name="interval"/> seconds, <paramref name="count"/> times (negative: no limit).</summary>
    public static IntervalUpdate RegisterInterval(IIntervalUpdatee? iu, float interval, int count, bool realtime)
        => Universal.DoRegisterInterval(iu, interval, count, realtime);

    /// <summary>Marks every entry of <paramref name="iu"/>, queued ones included, for removal.</summary>
    public static void UnregisterInterval(IIntervalUpdatee iu) => Existing?.DoUnregisterInterval(iu);

    public static void UnregisterInterval(IntervalUpdate entry) => Existing?.DoUnregisterInterval(entry);

    public void DoRegister(IUpdatee iu, UpdateType updateType, bool realtime) => Apply(iu, updateType, realtime, add: true);

    public void DoUnregister(IUpdatee iu, UpdateType updateType, bool realtime) => Apply(iu, updateType, realtime, add: false);

    public void DoUnregisterAll(IUpdatee iu)
    {
        foreach (var set in AllUpdateSets)
        {
            set.Remove(iu);
        }
    }

    public bool CheckIsRegistered(IUpdatee iu)
    {
        foreach (var set in AllUpdateSets)
        {
            if (set.Contains(iu))
            {
                return true;
            }
        }
        return false;
    }

    public IntervalUpdate DoRegisterInterval(IIntervalUpdatee? iu, float interval, int count, bool realtime)
    {
        var entry = new IntervalUpdate(iu, interval, count, realtime);
        (IsIntervalUpdating ? IntervalUpdates_QueuedAdds : IntervalUpdates).Add(entry);
        return entry;
    }

    public void DoUnregisterInterval(IIntervalUpdatee iu)
    {
        MarkEntriesOf(iu, IntervalUpdates);
        MarkEntriesOf(iu, IntervalUpdates_QueuedAdds);
    }

    public void DoUnregisterInterval(IntervalUpdate entry) => entry.MarkRemove();

    protected override void OnFrame()
    {
        NormalSet.Update(GameTime.Delta);
        NormalSetRealtime.Update(GameTime.UnscaledDelta);
        UpdateIntervals();
    }

    protected override void OnLateFrame()
    {
        LateSet.Update(GameTime.Delta);
        LateSetRealtime.Update(GameTime.UnscaledDelta);
    }

    protected override void OnFixedStep()
    {
        var step = GameTime.FixedDelta;
        var scale = GameTime.Scale;
        FixedSet.Update(step);
        // Fixed steps only run while the scale is above 0, so the division is safe.
        FixedSetRealtime.Update(scale > 0f ? step / scale : step);
    }

    protected override void OnDestroyed()
    {
        foreach (var set in AllUpdateSets)
        {
            set.Clear();
        }
        IntervalUpdates.Clear();
        IntervalUpdates_QueuedAdds.Clear();
        if (ReferenceEquals(Instance.Value, this))
        {
            Instance.Value = null;
        }
    }

    private void UpdateIntervals()
    {
        if (IntervalUpdates_QueuedAdds.Count > 0)
        {
            IntervalUpdates.AddRange(IntervalUpdates_QueuedAdds);
            IntervalUpdates_QueuedAdds.Clear();
        }
        IsIntervalUpdating = true;
        var scaled = GameTime.Delta;
        var unscaled = GameTime.UnscaledDelta;
        var anyMarked = false;
        for (var i = 0; i < IntervalUpdates.Count; i++)
        {
            var entry = IntervalUpdates[i];
            if (!entry.CanContinue())
            {
                entry.MarkRemove();
                anyMarked = true;
                continue;
            }
            entry.Continue(entry.Realtime ? unscaled : scaled);
            anyMarked |= entry.IsMarkedRemove;
        }
        IsIntervalUpdating = false;
        if (anyMarked)
        {
            IntervalUpdates.RemoveAll(static e => e.IsMarkedRemove);
        }
    }

    private static void MarkEntriesOf(IIntervalUpdatee iu, List<IntervalUpdate> entries)
    {
        foreach (var entry in entries)
        {
            if (ReferenceEquals(entry.Updatee, iu))
            {
                entry.MarkRemove();
            }
        }
    }

    private void Apply(IUpdatee iu, UpdateType updateType, bool realtime, bool add)
    {
        ApplyTo(realtime ? NormalSetRealtime : NormalSet, UpdateType.Normal);
        ApplyTo(realtime ? FixedSetRealtime : FixedSet, UpdateType.Fixed);
        ApplyTo(realtime ? LateSetRealtime : LateSet, UpdateType.Late);

        void ApplyTo(UpdateSet set, UpdateType kind)
        {
            if (!updateType.Contains(kind))
            {
                return;
            }
            if (add)
            {
                set.Add(iu);
            }
            else
            {
                set.Remove(iu);
            }
        }
    }
}
