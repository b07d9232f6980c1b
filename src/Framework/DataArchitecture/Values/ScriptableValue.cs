using Marrowby.Engine;

namespace Tessel.DataArchitecture;

/// <summary>
/// A typed value kept in a configuration asset and shared by everything that references the asset.
/// Every write notifies, also when the value is the same.
/// </summary>
public abstract class ScriptableValue : ConfigAsset, IEvent, IValue, IDataHolder
{
    private static readonly string[] dataChannelLabels = ["Value"];

    /// <summary>Designer-wired event raised last after each write.</summary>
    public GameEvent OnAfterValueChanged = new();

    /// <summary>Code listeners, called first after each write.</summary>
    [NonSerialized]
    public Action? OnValueChanged;

    [NonSerialized]
    private Action<int>? onDataChanged;

    public virtual Action OnMainEvent => ValueNotification.Build(OnValueChanged, this, null, OnAfterValueChanged);

    public virtual Action<int>? OnDataChanged
    {
        get => onDataChanged;
        set => onDataChanged = value;
    }

    public virtual string[] DataChannelLabels => dataChannelLabels;

    public virtual void InvokeMainEvent() => OnMainEvent();

    public void InvokeDataGiver() => this.InvokeDataChanged(-1);

    public void InvokeAfterValueChanged() => OnAfterValueChanged?.Invoke();

    /// <summary>Writes <paramref name="o"/> when it is of the value's type; anything else is ignored.</summary>
    public abstract void SetValue(object? o);

    public abstract object? GetValue();
}

/// <summary>A <see cref="ScriptableValue"/> of type <typeparamref name="T"/>.</summary>
public abstract class ScriptableValue<T> : ScriptableValue, IValue<T>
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
