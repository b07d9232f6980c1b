namespace Marrowby.Engine;

/// <summary>A typed signal with two payloads; see <see cref="SignalBase{TDelegate}"/> for the listener rules.</summary>
public sealed class Signal<T1, T2> : SignalBase<Action<T1, T2>>
{
    /// <summary>Calls every listener in the order they were added.</summary>
    public void Dispatch(T1 first, T2 second) => Listeners.Call((first, second), static (listener, a) => listener(a.first, a.second));
}
