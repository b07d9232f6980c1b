namespace Marrowby.Engine;

/// <summary>
/// Shared body of the typed signals: permanent and one-shot listeners, called synchronously in the
/// order they were added. Adding or removing listeners while the signal dispatches is safe. A listener
/// that throws is logged and the others still run.
/// </summary>
/// <typeparam name="TDelegate">The listener's delegate type.</typeparam>
public abstract class SignalBase<TDelegate>
    where TDelegate : Delegate
{
    private protected readonly ListenerList<TDelegate> Listeners = new();

    /// <summary>Listeners that the next dispatch will call.</summary>
    public int ListenerCount => Listeners.Count;

    /// <summary>Adds a permanent listener. Adding the same one twice makes it run twice.</summary>
    public void Add(TDelegate listener) => Listeners.Add(listener, once: false);

    /// <summary>Adds a listener that is removed as soon as it has been called once.</summary>
    public void AddOnce(TDelegate listener) => Listeners.Add(listener, once: true);

    /// <summary>Removes one occurrence of the listener (the earliest); an absent one is ignored.</summary>
    public bool Remove(TDelegate listener) => Listeners.Remove(listener);

    /// <summary>True when the listener is registered.</summary>
    public bool Has(TDelegate listener) => Listeners.Contains(listener);

    /// <summary>Removes every listener.</summary>
    public void RemoveAll() => Listeners.Clear();

    /// <inheritdoc cref="Add"/>
    public void AddListener(TDelegate listener) => Add(listener);

    /// <inheritdoc cref="Remove"/>
    public void RemoveListener(TDelegate listener) => Remove(listener);

    /// <inheritdoc cref="RemoveAll"/>
    public void RemoveAllListeners() => RemoveAll();
}
