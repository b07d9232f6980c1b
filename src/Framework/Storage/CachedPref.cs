using Marrowby.Engine;

namespace Tessel;

/// <summary>A stored setting kept in memory and written back only on <see cref="Save"/>.</summary>
public abstract class CachedPref
{
    protected CachedPref(string key) => prefKey = key;

    protected string prefKey;

    public string PrefKey => prefKey;

    public virtual bool HasKey() => StoredSettings.HasKey(prefKey);

    public abstract void Load();

    public abstract void Save();
}

/// <summary>A <see cref="CachedPref"/> of type <typeparamref name="T"/>.</summary>
public abstract class CachedPref<T> : CachedPref
{
    protected CachedPref(string key, T def)
        : base(key) => defaultValue = def;

    protected T defaultValue;
    private T value = default!;
    private bool alwaysSave;
    private bool valueEverSet;

    /// <summary>The cached value; writing it stores nothing until <see cref="Save"/>.</summary>
    public T Value
    {
        get => value;
        set
        {
            this.value = value;
            valueEverSet = true;
        }
    }

    public override void Load() => value = PrefGet();

    /// <summary>Writes the cached value when it was ever set, or always when asked to.</summary>
    public override void Save()
    {
        if (valueEverSet || alwaysSave)
        {
            PrefSet(value);
        }
    }

    public CachedPref<T> SetAlwaysSaved(bool b)
    {
        alwaysSave = b;
        return this;
    }

    public abstract T PrefGet();

    public abstract void PrefSet(T val);

    public static implicit operator T(CachedPref<T> pref) => pref.value;
}
