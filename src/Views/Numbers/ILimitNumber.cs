namespace _Marrowby.Scripts.Supported;

/// <summary>A value with a maximum, a progress ratio and change events for both.</summary>
public interface ILimitNumber
{
    double Value { get; }

    double MaxValue { get; }

    /// <summary><see cref="Value"/> over <see cref="MaxValue"/>, unclamped; 0 when the maximum is 0.</summary>
    double Progress => MaxValue == 0d ? 0d : Value / MaxValue;

    event Action<double>? OnValueChanged;

    event Action<double>? OnMaxValueChanged;

    void InvokeOnValueChanged(double value);

    void InvokeOnMaxValueChanged(double value);
}
