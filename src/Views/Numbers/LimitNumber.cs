namespace _Marrowby.Scripts.Supported;

/// <summary>
/// A double with a maximum. A new value above the maximum is not stored, yet its event still carries it;
/// a new maximum is always stored and does not pull the value down.
/// </summary>
public sealed class LimitNumber : ILimitNumber
{
    public LimitNumber(double value, double maxValue)
    {
        Value = value;
        MaxValue = maxValue;
    }

    public double Value { get; private set; }

    public double MaxValue { get; private set; }

    public event Action<double>? OnValueChanged;

    public event Action<double>? OnMaxValueChanged;

    /// <summary>Stores <paramref name="value"/> when it is not above the maximum, then raises the event with it.</summary>
    public void InvokeOnValueChanged(double value)
    {
        // Written as "not above" so that a value that does not compare is not stored either.
        if (value <= MaxValue)
        {
            Value = value;
        }
        OnValueChanged?.Invoke(value);
    }

    public void InvokeOnMaxValueChanged(double value)
    {
        MaxValue = value;
        OnMaxValueChanged?.Invoke(value);
    }
}
