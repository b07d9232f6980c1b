using System.Numerics;

namespace Tessel.DataArchitecture;

/// <summary>An observable <c>BigInteger</c>.</summary>
public sealed class EventedBigInt : EventedValue<BigInteger>
{
    public EventedBigInt()
    {
    }

    public EventedBigInt(BigInteger value)
        : base(value)
    {
    }

    /// <summary>Subscribes <paramref name="listener"/> and returns this value, for declaring and subscribing in one expression.</summary>
    public new EventedBigInt AddCallback(Action listener)
    {
        OnValueChanged += listener;
        return this;
    }
}
