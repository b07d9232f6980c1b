namespace Tessel.DataArchitecture;

/// <summary>An observable <c>double</c>.</summary>
public sealed class EventedDouble : EventedValue<double>
{
    public EventedDouble()
    {
    }

    public EventedDouble(double value)
        : base(value)
    {
    }

    /// <summary>Subscribes <paramref name="listener"/> and returns this value, for declaring and subscribing in one expression.</summary>
    public new EventedDouble AddCallback(Action listener)
    {
        OnValueChanged += listener;
        return this;
    }
}
