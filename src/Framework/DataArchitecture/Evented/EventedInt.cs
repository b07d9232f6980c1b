namespace Tessel.DataArchitecture;

/// <summary>An observable <c>int</c>.</summary>
public sealed class EventedInt : EventedValue<int>
{
    public EventedInt()
    {
    }

    public EventedInt(int value)
        : base(value)
    {
    }

    /// <summary>Subscribes <paramref name="listener"/> and returns this value, for declaring and subscribing in one expression.</summary>
    public new EventedInt AddCallback(Action listener)
    {
        OnValueChanged += listener;
        return this;
    }
}
