using System.Collections;
using System.Globalization;

namespace Core.Data;

/// <summary>A serialisable map of named values with typed reads.</summary>
/// <typeparam name="K">The key type; keys compare with its ordinary equality.</typeparam>
/// <typeparam name="V">The value type.</typeparam>
[Serializable]
public class AbstractPersistentData<K, V> : IEnumerable<KeyValuePair<K, V>>
    where K : notnull
{
    public Dictionary<K, V> data;

    public AbstractPersistentData() => data = [];

    public bool TryGetValue(K key, out V value) => data.TryGetValue(key, out value!);

    /// <summary>The value under <paramref name="key"/> converted to T; T's empty value when missing.</summary>
    public bool TryGet<T>(K key, out T value)
    {
        value = default!;
        if (!data.TryGetValue(key, out var raw))
        {
            return false;
        }
        value = To(raw, default(T)!);
        return true;
    }

    /// <summary>
    /// The value under <paramref name="key"/> converted to T, or <paramref name="defaultValue"/> when the key is
    /// missing. A present value that does not convert is an <see cref="InvalidCastException"/>, not the default.
    /// </summary>
    public T Get<T>(K key, T defaultValue) => data.TryGetValue(key, out var raw) ? To(raw, defaultValue) : defaultValue;

    public void Set(K key, V value) => data[key] = value;

    public bool ContainsKey(K key) => data.ContainsKey(key);

    public void Remove(K key) => data.Remove(key);

    public void Clear() => data.Clear();

    public IEnumerator<KeyValuePair<K, V>> GetEnumerator() => data.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>
    /// Converts a stored value: a value that already is a T is returned as it is; numbers convert between
    /// kinds (fractions to the nearest integer, ties to even), booleans to 1 or 0 and back, texts are parsed,
    /// and enumerations go through their number. Anything else throws <see cref="InvalidCastException"/>;
    /// <paramref name="defaultValue"/> takes no part.
    /// </summary>
    public static T To<T>(object? input, T defaultValue)
    {
        var target = typeof(T);
        if (target.IsEnum)
        {
            return (T)Enum.ToObject(target, (int)Convert(input, typeof(int))!);
        }
        return (T)Convert(input, target)!;
    }

    private static object? Convert(object? input, Type target)
    {
        if (input is not null && input.GetType() == target)
        {
            return input;
        }
        var underlying = Nullable.GetUnderlyingType(target);
        if (input is null)
        {
            if (target.IsValueType && underlying is null)
            {
                throw new InvalidCastException($"No value cannot become a {target.Name}.");
            }
            return null;
        }
        try
        {
            return System.Convert.ChangeType(input, underlying ?? target, CultureInfo.InvariantCulture);
        }
        catch (Exception exception) when (exception is FormatException or OverflowException or InvalidCastException)
        {
            throw new InvalidCastException($"A stored {input.GetType().Name} cannot become a {target.Name}.", exception);
        }
    }
}
