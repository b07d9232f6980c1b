namespace Tessel.DataArchitecture;

/// <summary>A plain observable value for use as a field: listeners hear each effective write.</summary>
public abstract class EventedValue : IValue, IEvent
{
    /// <summary>When set, a write of a value equal to the current one is ignored.</summary>
    public bool checkEquals;

    private Action? onValueChanged;

    public event Action? OnValueChanged
    {
        add => onValueChanged += value;
        remove => onValueChanged -= value;
    }

    public virtual Action OnMainEvent => onValueChanged ?? Nothing;

    public virtual void InvokeMainEvent() => TriggerChanged();

    /// <summary>Subscribes <paramref name="listener"/> and returns this value; the typed values return their own type.</summary>
    public EventedValue AddCallback(Action listener)
    {
        OnValueChanged += listener;
        return this;
    }

    /// <summary>Calls the listeners as they were when the call began.</summary>
    public void TriggerChanged() => onValueChanged?.Invoke();

    public abstract object? GetObjectValue();

    public abstract void SetObjectValue(object? o);

    private static void Nothing()
    {
    }
}

/// <summary>An <see cref="EventedValue"/> of type <typeparamref name="T"/>.</summary>
public abstract class EventedValue<T> : EventedValue, IValue<T>
{
    private T _value;

    protected EventedValue() => _value = default!;

    /// <summary>Starts at <paramref name="value"/> without telling anyone.</summary>
    protected EventedValue(T value) => _value = value;

    public virtual T Value
    {
        get => _value;
        set
        {
            if (checkEquals && EqualityComparer<T>.Default.Equals(_value, value))
            {
                return;
            }
            _value = value;
            TriggerChanged();
        }
    }

    /// <summary>Writes and notifies whatever <see cref="EventedValue.checkEquals"/> says.</summary>
    public void ForceSet(T value)
    {
        _value = value;
        TriggerChanged();
    }

    /// <summary>Writes without notifying.</summary>
    public void SilentSet(T value) => _value = value;

    public override object? GetObjectValue() => Value;

    public override void SetObjectValue(object? o)
    {
        if (o is T typed)
        {
            Value = typed;
        }
    }

    public static implicit operator T(EventedValue<T> evented) => evented.Value;
}
