/*
 * Nests one inner dictionary per first key. The indexers create a missing inner dictionary on
 * access, while the two-key ContainsKey and TryGetValue look up without adding anything.
 */
namespace Tessel;

/// <summary>A two-level dictionary addressed by two keys.</summary>
public sealed class DoubleDictionary<T1, T2, T3> : Dictionary<T1, Dictionary<T2, T3>>
    where T1 : notnull
    where T2 : notnull
{
    /// <summary>The inner dictionary of <paramref name="key1"/>, made empty and stored when missing.</summary>
    public new Dictionary<T2, T3> this[T1 key1]
    {
        // Hides the base indexer only for callers holding this type; through a Dictionary
        // reference a missing key throws.
        get
        {
            if (!TryGetValue(key1, out var inner))
            {
                inner = [];
                Add(key1, inner);
            }
            return inner;
        }
        set => base[key1] = value;
    }

    public T3 this[T1 key1, T2 key2]
    {
        // With key1 missing, an empty inner dictionary is stored before the lookup of key2 throws
        // KeyNotFoundException.
        get => this[key1][key2];
        set => this[key1][key2] = value;
    }

    public bool ContainsKey(T1 key1, T2 key2) => TryGetValue(key1, out var inner) && inner.ContainsKey(key2);

    public bool TryGetValue(T1 key1, T2 key2, ref T3 val)
    {
        if (TryGetValue(key1, out var inner) && inner.TryGetValue(key2, out var found))
        {
            val = found;
            return true;
        }
        val = default!;
        return false;
    }
}
