namespace Tessel.DataArchitecture;

/// <summary>An observable <c>float</c>.</summary>
public sealed class EventedFloat : EventedValue<float>
{
    public EventedFloat()
    {
    }

    public EventedFloat(float value)
        : base(value)
    {
    }

    /// <summary>Subscribes <paramref name="listener"/> and returns this value, for declaring and subscribing in one expression.</summary>
    public new EventedFloat AddCallback(Action listener)
    {
        OnValueChanged += listener;
        return this;
    }
}
