namespace Tessel.DataArchitecture;

/// <summary>An observable <c>long</c>.</summary>
public sealed class EventedLong : EventedValue<long>
{
    public EventedLong()
    {
    }

    public EventedLong(long value)
        : base(value)
    {
    }

    /// <summary>Subscribes <paramref name="listener"/> and returns this value, for declaring and subscribing in one expression.</summary>
    public new EventedLong AddCallback(Action listener)
    {
        OnValueChanged += listener;
        return this;
    }
}
