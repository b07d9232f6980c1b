namespace Marrowby.Engine;

/// <summary>A typed signal with one payload; see <see cref="SignalBase{TDelegate}"/> for the listener rules.</summary>
public sealed class Signal<T> : SignalBase<Action<T>>
{
    /// <summary>Calls every listener in the order they were added.</summary>
    public void Dispatch(T value) => Listeners.Call(value, static (listener, v) => listener(v));
}
