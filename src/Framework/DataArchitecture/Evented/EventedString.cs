namespace Tessel.DataArchitecture;

/// <summary>An observable <c>string</c>.</summary>
public sealed class EventedString : EventedValue<string?>
{
    public EventedString()
    {
    }

    public EventedString(string? value)
        : base(value)
    {
    }

    /// <summary>Subscribes <paramref name="listener"/> and returns this value, for declaring and subscribing in one expression.</summary>
    public new EventedString AddCallback(Action listener)
    {
        OnValueChanged += listener;
        return this;
    }
}
