using Marrowby.Engine;

namespace Tessel.DataArchitecture;

/// <summary>
/// A typed value kept on a scene object. Every write notifies, also when the value is the same; besides
/// the asset values' listeners it raises a typed engine event with the new value.
/// </summary>
public abstract class MonoValue : Component, IEvent, IValue, IDataHolder
{
    private static readonly string[] dataChannelLabels = ["Value"];

    public GameEvent OnAfterValueChanged = new();

    [NonSerialized]
    public Action? OnValueChanged;

    [NonSerialized]
    private Action<int>? onDataChanged;

    public virtual Action OnMainEvent => ValueNotification.Build(OnValueChanged, this, InvokeValueChanged, OnAfterValueChanged);

    public virtual Action<int>? OnDataChanged
    {
        get => onDataChanged;
        set => onDataChanged = value;
    }

    public virtual string[] DataChannelLabels => dataChannelLabels;

    public virtual void InvokeMainEvent() => OnMainEvent();

    public void InvokeDataGiver() => this.InvokeDataChanged(-1);

    public void InvokeAfterValueChanged() => OnAfterValueChanged?.Invoke();

    public abstract void SetValue(object? o);

    public abstract object? GetValue();

    /// <summary>Raises the typed engine event of the concrete class with the current value.</summary>
    public abstract void InvokeValueChanged();
}

/// <summary>A <see cref="MonoValue"/> of type <typeparamref name="T"/>.</summary>
public abstract class MonoValue<T> : MonoValue, IValue<T>
{
    [Serialized]
    private T _value = default!;

    public virtual T Value
    {
        get => _value;
        set
        {
            _value = value;
            InvokeMainEvent();
        }
    }

    public override void SetValue(object? o)
    {
        if (ValueNotification.TryCast<T>(o, out var value))
        {
            Value = value;
        }
    }

    public override object? GetValue() => Value;
}
