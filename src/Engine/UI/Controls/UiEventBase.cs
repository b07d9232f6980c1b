namespace Marrowby.Engine;

/// <summary>
/// The listener list behind <see cref="UiEvent"/> and <see cref="UiEvent{T}"/>. Listeners run in the
/// order they were added; one that throws is logged and the others still run. Adding or removing
/// listeners while the event runs takes effect from the next time.
/// </summary>
/// <typeparam name="TListener">The listener delegate.</typeparam>
[Serializable]
public abstract class UiEventBase<TListener>
    where TListener : Delegate
{
    // Listeners are code: a copy of a control starts without its source's listeners.
    [NonSerialized]
    private TListener[] _listeners = [];

    /// <summary>Number of listeners.</summary>
    public int ListenerCount => _listeners.Length;

    /// <summary>The current listeners; the array is replaced, never changed, so it is safe to walk while invoking.</summary>
    protected TListener[] Listeners => _listeners;

    public void AddListener(TListener listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _listeners = [.. _listeners, listener];
    }

    /// <summary>Removes the last added copy of a listener, if present.</summary>
    public void RemoveListener(TListener listener)
    {
        int index = Array.LastIndexOf(_listeners, listener);
        if (index >= 0)
        {
            _listeners = [.. _listeners[..index], .. _listeners[(index + 1)..]];
        }
    }

    public void RemoveAllListeners() => _listeners = [];

    /// <summary>Logs a listener's failure so the rest still run.</summary>
    protected static void Report(Exception exception) => Log.Exception(exception);
}
