namespace Tessel.Composition;

/// <summary>A composed asset that holds a value, readable as a number and as an object, with a change event.</summary>
public abstract class ValueCSO : ComposedSO
{
    public event Action<ValueCSO>? OnValueChanged;

    /// <summary>The value as an object.</summary>
    public abstract object? GenericValue { get; }

    /// <summary>The value as a number, for comparisons and formulas.</summary>
    public abstract double NumberValue { get; }

    /// <summary>Raises <see cref="OnValueChanged"/> with this asset.</summary>
    public virtual void InvokeValueChanged() => OnValueChanged?.Invoke(this);
}
