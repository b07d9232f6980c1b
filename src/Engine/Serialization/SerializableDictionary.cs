/*
 * Keeps its data in two parallel lists, with a look-up from key to list position built on first
 * use. Members reach the lists through Index, whose first call after a load runs BuildIndex to
 * drop bad pairs and put new lists in place. Once it is built, both lists have the same length and
 * the look-up gives each key's position in them. Append and Remove must update all three together.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Marrowby.Engine;

/// <summary>
/// A dictionary stored as two parallel lists of keys and values, kept in step with it (in the order the
/// keys were added), so that the deep copier and the JSON field writer carry it like any other data.
/// A loaded pair list with a repeated or missing key keeps the first of each key.
/// </summary>
/// <typeparam name="TKey">Key type.</typeparam>
/// <typeparam name="TValue">Value type.</typeparam>
[Serializable]
public sealed class SerializableDictionary<TKey, TValue> : IDictionary<TKey, TValue>, IReadOnlyDictionary<TKey, TValue>, ISerializationCallbacks
    where TKey : notnull
{
    /// <summary>
    /// The field's name is also its name in JSON, so renaming it would make stored text lose its
    /// keys.
    /// </summary>
    [Serialized]
    private List<TKey> _keys = [];

    [Serialized]
    private List<TValue> _values = [];

    /// <summary>
    /// Null means that the lists have not been checked since construction or loading.
    /// </summary>
    [NonSerialized]
    private Dictionary<TKey, int>? _index;

    public SerializableDictionary()
    {
    }

    public SerializableDictionary(IEnumerable<KeyValuePair<TKey, TValue>> pairs)
    {
        // A repeated key throws here, through Add, whereas one in loaded lists is dropped with a
        // warning.
        foreach (var (key, value) in pairs)
        {
            Add(key, value);
        }
    }

    public int Count => Index.Count;

    public bool IsReadOnly => false;

    /// <summary>The keys in the order they were added.</summary>
    public IReadOnlyList<TKey> Keys
    {
        get
        {
            // Must come before the field is read, since building the index replaces the list. The
            // caller gets the live list, which shows later changes.
            _ = Index;
            return _keys;
        }
    }

    /// <summary>The values, in step with <see cref="Keys"/>.</summary>
    public IReadOnlyList<TValue> Values
    {
        get
        {
            _ = Index;
            return _values;
        }
    }

    /// <summary>
    /// A copy, so changing the returned collection does not touch the dictionary.
    /// </summary>
    ICollection<TKey> IDictionary<TKey, TValue>.Keys => [.. Keys];

    ICollection<TValue> IDictionary<TKey, TValue>.Values => [.. Values];

    IEnumerable<TKey> IReadOnlyDictionary<TKey, TValue>.Keys => Keys;

    IEnumerable<TValue> IReadOnlyDictionary<TKey, TValue>.Values => Values;

    private Dictionary<TKey, int> Index => _index ??= BuildIndex();

    public TValue this[TKey key]
    {
        get => Index.TryGetValue(key, out var i) ? _values[i] : throw new KeyNotFoundException($"The key '{key}' is not in the dictionary.");
        set
        {
            if (Index.TryGetValue(key, out var i))
            {
                // An existing key keeps its place in the order; only its value changes.
                _values[i] = value;
            }
            else
            {
                Append(key, value);
            }
        }
    }

    public void Add(TKey key, TValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (Index.ContainsKey(key))
        {
            throw new ArgumentException($"The key '{key}' is already in the dictionary.", nameof(key));
        }
        Append(key, value);
    }

    public bool TryAdd(TKey key, TValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (Index.ContainsKey(key))
        {
            return false;
        }
        Append(key, value);
        return true;
    }

    public bool ContainsKey(TKey key) => Index.ContainsKey(key);

    public bool TryGetValue(TKey key, [MaybeNullWhen(false)] out TValue value)
    {
        if (Index.TryGetValue(key, out var i))
        {
            value = _values[i];
            return true;
        }
        value = default;
        return false;
    }

    public bool Remove(TKey key)
    {
        if (!Index.Remove(key, out var i))
        {
            return false;
        }
        _keys.RemoveAt(i);
        _values.RemoveAt(i);
        // Later pairs have moved down by one. Removing a from a, b, c (0, 1, 2) leaves b at 0 and
        // c at 1, so the cost grows with the number of pairs behind the removed one.
        for (var j = i; j < _keys.Count; j++)
        {
            _index![_keys[j]] = j;
        }
        return true;
    }

    public void Clear()
    {
        _keys.Clear();
        _values.Clear();
        Index.Clear();
    }

    public IEnumerator<KeyValuePair<TKey, TValue>> GetEnumerator()
    {
        _ = Index;
        // Goes by position with no check for changes: setting a value during the loop is allowed
        // and an added pair is visited, but removing the current pair moves the next one into its
        // place and the loop passes over it.
        for (var i = 0; i < _keys.Count; i++)
        {
            yield return new KeyValuePair<TKey, TValue>(_keys[i], _values[i]);
        }
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    void ICollection<KeyValuePair<TKey, TValue>>.Add(KeyValuePair<TKey, TValue> item) => Add(item.Key, item.Value);

    bool ICollection<KeyValuePair<TKey, TValue>>.Contains(KeyValuePair<TKey, TValue> item)
        => TryGetValue(item.Key, out var value) && EqualityComparer<TValue>.Default.Equals(value, item.Value);

    void ICollection<KeyValuePair<TKey, TValue>>.CopyTo(KeyValuePair<TKey, TValue>[] array, int arrayIndex)
    {
        foreach (var pair in this)
        {
            array[arrayIndex++] = pair;
        }
    }

    /// <summary>
    /// Removes only when the value matches too, not on the key alone.
    /// </summary>
    bool ICollection<KeyValuePair<TKey, TValue>>.Remove(KeyValuePair<TKey, TValue> item)
        => ((ICollection<KeyValuePair<TKey, TValue>>)this).Contains(item) && Remove(item.Key);

    /// <summary>
    /// The writer calls this before it reads the fields, so building the index here means that
    /// repaired lists are written.
    /// </summary>
    void ISerializationCallbacks.OnBeforeSerialize() => _ = Index;

    /// <summary>
    /// The lists have just been filled from the text, so old positions no longer hold. The next use
    /// rebuilds the index and logs any dropped pairs then.
    /// </summary>
    void ISerializationCallbacks.OnAfterDeserialize() => _index = null;

    /// <summary>
    /// Callers must have checked that the key is absent; otherwise the lists would hold it twice.
    /// </summary>
    private void Append(TKey key, TValue value)
    {
        // The count before adding is the new pair's position: with two pairs stored, the third
        // gets 2.
        Index[key] = _keys.Count;
        _keys.Add(key);
        _values.Add(value);
    }

    /// <summary>Builds the look-up from the lists, dropping pairs whose key is missing or repeated.</summary>
    private Dictionary<TKey, int> BuildIndex()
    {
        // JSON null for either list leaves the field null.
        _keys ??= [];
        _values ??= [];
        var index = new Dictionary<TKey, int>(_keys.Count);
        var keys = new List<TKey>(_keys.Count);
        var values = new List<TValue>(_keys.Count);
        var dropped = _keys.Count != _values.Count;
        // Stops at the shorter list: three keys with two values give at most two pairs.
        for (var i = 0; i < _keys.Count && i < _values.Count; i++)
        {
            var key = _keys[i];
            if (key is null || index.ContainsKey(key))
            {
                dropped = true;
                continue;
            }
            // The position is that in the new lists, not i: for keys a, a, b, the b at i = 2 gets
            // 1.
            index[key] = keys.Count;
            keys.Add(key);
            values.Add(_values[i]);
        }
        if (dropped)
        {
            Log.Warning($"A stored dictionary had missing, repeated or unpaired keys; {keys.Count} pairs were kept.");
        }
        _keys = keys;
        _values = values;
        return index;
    }
}
