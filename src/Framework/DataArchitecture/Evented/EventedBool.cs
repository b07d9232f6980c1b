namespace Tessel.DataArchitecture;

/// <summary>An observable <c>bool</c>.</summary>
public sealed class EventedBool : EventedValue<bool>
{
    public EventedBool()
    {
    }

    public EventedBool(bool value)
        : base(value)
    {
    }

    /// <summary>Subscribes <paramref name="listener"/> and returns this value, for declaring and subscribing in one expression.</summary>
    public new EventedBool AddCallback(Action listener)
    {
        OnValueChanged += listener;
        return this;
    }
}
