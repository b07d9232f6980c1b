namespace Marrowby.Engine;

/// <summary>A typed signal with three payloads; see <see cref="SignalBase{TDelegate}"/> for the listener rules.</summary>
public sealed class Signal<T1, T2, T3> : SignalBase<Action<T1, T2, T3>>
{
    /// <summary>Calls every listener in the order they were added.</summary>
    public void Dispatch(T1 first, T2 second, T3 third) => Listeners.Call((first, second, third), static (listener, a) => listener(a.first, a.second, a.third));
}
