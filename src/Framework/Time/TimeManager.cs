using Marrowby.Engine;

namespace Tessel;

/// <summary>
/// Stacks time-scale requests and applies their combined scale to the world's time scale and physics
/// step. The last overriding request wins; otherwise the multipliers are multiplied. Requests may expire
/// after a duration of scaled or real time.
/// </summary>
public static partial class TimeManager
{
    /// <summary>The identifier given to a request made without one.</summary>
    public const string nullIdentifier = "....timemanager.null.identifier....";

    /// <summary>Name of the kept object on which expiry waits run.</summary>
    public const string TimerHostName = "QZ_TimeManager";

    private static readonly WorldLocal<State> Current = new(static () => new State());

    /// <summary>The physics rate (steps per second) when the manager was first used in this world.</summary>
    public static float defaultFixedTimestep => Current.Value.DefaultFixedTimestep;

    /// <summary>Active requests, in the order they were added.</summary>
    public static IReadOnlyList<TimeEntry> timeEntries => Current.Value.Entries;

    /// <summary>The combined scale: 1 with no request, the last override when there is one, else the product.</summary>
    public static float TimeScale
    {
        get
        {
            var entries = Current.Value.Entries;
            if (entries.Count == 0)
            {
                return 1f;
            }
            for (var i = entries.Count - 1; i >= 0; i--)
            {
                if (entries[i].overrideMult)
                {
                    return entries[i].multiplier;
                }
            }
            var product = 1f;
            foreach (var entry in entries)
            {
                product *= entry.multiplier;
            }
            return product;
        }
    }

    /// <summary>Adds a request and returns it; a negative duration never expires.</summary>
    public static TimeEntry Change(float mult, float duration = -1f, bool realtime = false, bool overrideMult = false, object? identifier = null)
    {
        if (mult == 0f && !realtime)
        {
            SuperLog.Log("Stupid time x0 and not realtime", null, "TimeManager", Color.Red, static (s, c) => Log.Error(s, c));
        }
        var entry = new TimeEntry
        {
            multiplier = mult,
            duration = duration >= 0f ? duration : -1f,
            realtime = realtime,
            overrideMult = overrideMult,
            identifier = identifier ?? nullIdentifier,
        };
        AddTimeEntry(entry);
        return entry;
    }

    /// <summary>The requests whose identifier equals <paramref name="identifier"/>, filtered lazily over the live list.</summary>
    public static IEnumerable<TimeEntry> FindTimeEntries(object? identifier)
        => Current.Value.Entries.Where(e => Equals(e.identifier, identifier));

    public static void RemoveTimeEntries(object? identifier) => RemoveTimeEntry([.. FindTimeEntries(identifier)]);

    /// <summary>Appends requests, starts their expiry waits and applies the scale.</summary>
    public static void AddTimeEntry(params TimeEntry[] entries)
    {
        var state = Current.Value;
        foreach (var entry in entries)
        {
            state.Entries.Add(entry);
            if (entry.duration >= 0f)
            {
                var added = entry;
                state.Timer.RoutineWait(entry.duration, entry.realtime, () => Expire(added));
            }
        }
        UpdateTimeScale();
    }

    /// <summary>Removes requests, runs their removal actions and applies the scale.</summary>
    public static void RemoveTimeEntry(params TimeEntry[] entries)
    {
        var state = Current.Value;
        foreach (var entry in entries)
        {
            state.Entries.Remove(entry);
            entry.onRemove?.Invoke();
        }
        UpdateTimeScale();
    }

    /// <summary>Sets the world's time scale, and its physics step to that scale times the step at first use.</summary>
    public static void UpdateTimeScale()
    {
        var state = Current.Value;
        var scale = TimeScale;
        GameTime.Scale = scale;
        // The base rate is kept apart, so a zero step at scale 0 (which runs no fixed steps) loses nothing.
        GameTime.FixedDelta = scale / state.DefaultFixedTimestep;
    }

    private static void Expire(TimeEntry entry)
    {
        // A request removed before its time has already run its removal action.
        if (Current.Value.Entries.Contains(entry))
        {
            RemoveTimeEntry(entry);
        }
    }

    private sealed class State
    {
        private DummyMono? timer;

        public float DefaultFixedTimestep { get; } = 1f / GameTime.FixedDelta;

        public List<TimeEntry> Entries { get; } = [];

        public DummyMono Timer
        {
            get
            {
                if (!timer.Exists())
                {
                    timer = DummyMono.Create(TimerHostName, "Timer");
                    EngineObject.KeepAcrossLoads(timer.SceneObject);
                }
                return timer!;
            }
        }
    }
}
