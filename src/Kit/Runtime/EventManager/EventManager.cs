using Marrowby.Engine;

namespace Korvane.Core.Runtime.EventManager;

/// <summary>
/// Publish and subscribe keyed by the event's exact class: a raised event reaches the listeners of
/// its own class, in subscription order, and never those of a base class. One bus per world.
/// </summary>
public sealed class EventManager
{
    private static readonly WorldLocal<EventManager> instance = new(() => new EventManager());

    private readonly Dictionary<Type, EventDelegate> delegates = [];
    private readonly Dictionary<Delegate, EventDelegate> delegateLookup = [];

    private EventManager()
    {
    }

    /// <summary>The bus, made on first use.</summary>
    public static EventManager Instance => instance.Value;

    /// <summary>Number of subscribed listener callbacks.</summary>
    public int DelegateLookupCount => delegateLookup.Count;

    /// <summary>Subscribes a listener to events of class T; a listener already subscribed is left as it is.</summary>
    public void AddListener<T>(EventDelegate<T> del)
        where T : GameEvent
    {
        if (delegateLookup.ContainsKey(del))
        {
            return;
        }
        EventDelegate internalDelegate = e => del((T)e);
        delegateLookup[del] = internalDelegate;
        delegates[typeof(T)] = delegates.TryGetValue(typeof(T), out var existing)
            ? existing + internalDelegate
            : internalDelegate;
    }

    /// <summary>Not offered: a listener needs an event class.</summary>
    public void AddListener() => throw new NotSupportedException("AddListener needs an event class and a callback.");

    /// <summary>Unsubscribes a listener; one never added changes nothing.</summary>
    public void RemoveListener<T>(EventDelegate<T> del)
        where T : GameEvent
    {
        if (!delegateLookup.TryGetValue(del, out var internalDelegate))
        {
            return;
        }
        if (delegates.TryGetValue(typeof(T), out var existing))
        {
            var rest = existing - internalDelegate;
            if (rest is null)
            {
                delegates.Remove(typeof(T));
            }
            else
            {
                delegates[typeof(T)] = rest;
            }
        }
        delegateLookup.Remove(del);
    }

    /// <summary>Delivers <paramref name="e"/> to the listeners of its exact class. A failing listener stops the rest and reaches the caller.</summary>
    public void Raise(GameEvent e)
    {
        ArgumentNullException.ThrowIfNull(e);
        if (delegates.TryGetValue(e.GetType(), out var del))
        {
            del(e);
        }
    }
}
