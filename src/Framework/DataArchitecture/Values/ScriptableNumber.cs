namespace Tessel.DataArchitecture;

/// <summary>A ScriptableValue that gives its value to numeric consumers.</summary>
public abstract class ScriptableNumber<T> : ScriptableValue<T>, IValuesGiver
{
    private static readonly string[] givingLabels = ["Value"];

    [NonSerialized]
    private Action<int>? onGivingValueChanged;

    public string[] GivingLabels => givingLabels;

    /// <summary>Stored for consumers; the value itself never raises it.</summary>
    public Action<int>? OnGivingValueChanged
    {
        get => onGivingValueChanged;
        set => onGivingValueChanged = value;
    }

    /// <summary>The current value as a number, whatever the index.</summary>
    public double GetGivingValue(int index) => ToDouble(Value);

    protected abstract double ToDouble(T value);
}
