namespace Marrowby.Engine;

/// <summary>
/// Shared body of the designer-wired events: persistent listeners stored as data, called first, then
/// listeners added in code, each in the order added. A listener that throws is logged and the others
/// still run. Code-bound listeners belong to this instance and are not carried by copies.
/// </summary>
/// <typeparam name="TDelegate">The shape of a code-bound listener.</typeparam>
[Serializable]
public abstract class GameEventBase<TDelegate>
    where TDelegate : Delegate
{
    [Serialized]
    private readonly List<PersistentListener> _persistent = [];

    [NonSerialized]
    private readonly ListenerList<TDelegate> _runtime = new();

    /// <summary>The stored listeners, in calling order.</summary>
    public IReadOnlyList<PersistentListener> PersistentListeners => _persistent;

    /// <summary>Code-bound listeners currently registered.</summary>
    public int ListenerCount => _runtime.Count;

    /// <summary>The event's argument types, which a stored listener's method must accept.</summary>
    private protected abstract Type[] ArgumentTypes { get; }

    public void AddListener(TDelegate listener) => _runtime.Add(listener, once: false);

    /// <summary>Removes one occurrence of a code-bound listener; an absent one is ignored.</summary>
    public void RemoveListener(TDelegate listener) => _runtime.Remove(listener);

    /// <summary>Removes every code-bound listener; stored listeners stay, as they are content.</summary>
    public void RemoveAllListeners() => _runtime.Clear();

    /// <summary>Stores a listener by method name; the method is found when the event is first invoked.</summary>
    public PersistentListener AddPersistentListener(object target, string methodName)
    {
        var listener = new PersistentListener(target, methodName);
        _persistent.Add(listener);
        return listener;
    }

    /// <summary>Stores a listener that calls a one-parameter method with a fixed value.</summary>
    public PersistentListener AddPersistentListener(object target, string methodName, object? argument)
    {
        var listener = new PersistentListener(target, methodName, argument);
        _persistent.Add(listener);
        return listener;
    }

    /// <summary>Removes the stored listeners for this target and method name.</summary>
    public void RemovePersistentListener(object target, string methodName)
        => _persistent.RemoveAll(l => ReferenceEquals(l.Target, target) && l.MethodName == methodName);

    private protected void InvokeAll<TArgs>(TArgs args, Action<TDelegate, TArgs> typed, Func<TArgs, (object?, object?, object?)> boxed)
    {
        var count = _persistent.Count;
        for (var i = 0; i < count && i < _persistent.Count; i++)
        {
            var listener = _persistent[i];
            try
            {
                if (!listener.IsTargetAlive())
                {
                    continue;
                }
                if (listener.TryGetTyped<TDelegate>(ArgumentTypes, out var call))
                {
                    typed(call!, args);
                }
                else
                {
                    var (a, b, c) = boxed(args);
                    listener.InvokeSlow(ArgumentTypes, a, b, c);
                }
            }
            catch (Exception exception)
            {
                Log.Exception(exception, listener.Target);
            }
        }
        _runtime.Call(args, typed);
    }
}
