using Marrowby.Engine;

namespace Tessel;

/// <summary>A bus of named events: listeners register for a name and receive the name and one data object.</summary>
public sealed class EventDispatcher
{
    private static readonly WorldLocal<EventDispatcher> instance = new(static () => new EventDispatcher());

    private readonly Dictionary<string, List<Action>> dict = new(StringComparer.Ordinal);

    /// <summary>A listener: the event name and its data.</summary>
    public delegate void Action(string evt, object? data);

    public static EventDispatcher Instance => instance.Value;

    /// <summary>Adds a registration; one listener added twice is called twice.</summary>
    public void AddListener(string evt, Action action)
    {
        if (!dict.TryGetValue(evt, out var listeners))
        {
            listeners = [];
            dict[evt] = listeners;
        }
        listeners.Add(action);
    }

    /// <summary>Removes the most recent registration of the listener.</summary>
    public void RemoveListener(string evt, Action action)
    {
        if (!dict.TryGetValue(evt, out var listeners))
        {
            return;
        }
        var index = listeners.FindLastIndex(l => l.Equals(action));
        if (index >= 0)
        {
            listeners.RemoveAt(index);
        }
        if (listeners.Count == 0)
        {
            dict.Remove(evt);
        }
    }

    /// <summary>Removes the listeners owned by <paramref name="caller"/>, from every event when <paramref name="evt"/> is empty.</summary>
    public void RemoveAllListeners(object caller, string? evt)
    {
        var names = string.IsNullOrEmpty(evt) ? [.. dict.Keys] : dict.ContainsKey(evt) ? new[] { evt } : [];
        foreach (var name in names)
        {
            var listeners = dict[name];
            listeners.RemoveAll(l => l.Target is not null && l.Target.Equals(caller));
            if (listeners.Count == 0)
            {
                dict.Remove(name);
            }
        }
    }

    public bool HasListeners(string evt) => dict.ContainsKey(evt);

    /// <summary>Calls the listeners in order of registration, over a snapshot; a failing listener stops the rest.</summary>
    public void Dispatch(string evt, object? data)
    {
        if (!dict.TryGetValue(evt, out var listeners))
        {
            return;
        }
        foreach (var listener in listeners.ToArray())
        {
            listener(evt, data);
        }
    }
}
