/*
 * Forwards reads and writes of value to replaceable delegates and raises OnValueChanged after each
 * write, without comparing old and new values.
 */
namespace Tessel;

/// <summary>A getter and a setter that notify after every write.</summary>
public sealed class EventedProperty<T>
{
    private Func<T>? _getter;
    private Action<T>? _setter;

    public EventedProperty()
    {
    }

    public EventedProperty(Func<T>? _gt, Action<T>? _st) => Get(_gt).Set(_st);

    public event Action? OnValueChanged;

    public T value
    {
        // Without a getter the read gives the type's default, null for a reference type.
        get => _getter is null ? default! : _getter();
        set
        {
            _setter?.Invoke(value);
            OnValueChanged?.Invoke();
        }
    }

    public EventedProperty<T> Get(Func<T>? gt)
    {
        _getter = gt;
        return this;
    }

    public EventedProperty<T> Set(Action<T>? st)
    {
        _setter = st;
        return this;
    }
}
