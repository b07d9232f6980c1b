using Marrowby.Engine;

namespace Tessel;

/// <summary>
/// Shared body of the typed one-value events: designer-stored listeners first, then code-bound ones,
/// each in the order added.
/// </summary>
[Serializable]
public abstract class ValueEvent<T> : IDesignerEvent
{
    private readonly GameEvent<T> inner = new();

    /// <summary>The underlying engine event, for stored wiring and counts.</summary>
    public GameEvent<T> Event => inner;

    public void AddListener(Action<T> listener) => inner.AddListener(listener);

    public void RemoveListener(Action<T> listener) => inner.RemoveListener(listener);

    /// <summary>Stores a listener by method name, as scene data does.</summary>
    public PersistentListener AddPersistentListener(object target, string methodName) => inner.AddPersistentListener(target, methodName);

    public void Invoke(T value) => inner.Invoke(value);
}
