using Marrowby.Engine;

namespace Tessel;

/// <summary>A stored setting read and written on every access; every write notifies.</summary>
public abstract class EventedPref
{
    protected EventedPref(string key) => prefKey = key;

    protected string prefKey;

    public Action? OnValueChanged { get; set; }

    public string PrefKey => prefKey;

    public virtual bool HasKey() => StoredSettings.HasKey(prefKey);
}

/// <summary>An <see cref="EventedPref"/> of type <typeparamref name="T"/>.</summary>
public abstract class EventedPref<T> : EventedPref
{
    protected EventedPref(string key, T def)
        : base(key) => defaultValue = def;

    protected T defaultValue;

    public T Value
    {
        get => DoGetValue();
        set
        {
            DoSetValue(value);
            OnValueChanged?.Invoke();
        }
    }

    public abstract T DoGetValue();

    public abstract void DoSetValue(T val);

    public static implicit operator T(EventedPref<T> pref) => pref.DoGetValue();
}
