namespace Marrowby.Engine;

/// <summary>A typed signal without a payload; see <see cref="SignalBase{TDelegate}"/> for the listener rules.</summary>
public sealed class Signal : SignalBase<Action>
{
    /// <summary>Calls every listener in the order they were added.</summary>
    public void Dispatch() => Listeners.Call(0, static (listener, _) => listener());
}
