namespace Korvane.Core.Runtime.Extensions;

/// <summary>Dictionary adds that report instead of throwing.</summary>
public static class DictionaryExtenstions
{
    /// <summary>Adds the pair; false when the key is already there.</summary>
    public static bool AddIfKeyNotPresent<TKey, TValue>(this IDictionary<TKey, TValue> dict, TKey key, TValue value) => dict.TryAdd(key, value);

    /// <summary>Sets the value for the key, adding it when missing.</summary>
    public static void AddOrUpdate<TKey, TValue>(this IDictionary<TKey, TValue> dict, TKey key, TValue value) => dict[key] = value;

    /// <summary>Adds only when the key is missing; true when added.</summary>
    public static bool TryAddKey<TKey, TValue>(this IDictionary<TKey, TValue> dict, TKey key, TValue value) => dict.TryAdd(key, value);
}
