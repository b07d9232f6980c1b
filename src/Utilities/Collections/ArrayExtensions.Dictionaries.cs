namespace Tessel;

public static partial class ArrayExtensions
{
    /// <summary>Every pair reversed; two keys with equal values are a duplicate-key error.</summary>
    public static Dictionary<V, K> Flip<K, V>(this IDictionary<K, V> dict)
        where V : notnull
    {
        var result = new Dictionary<V, K>();
        foreach (var pair in dict)
        {
            result.Add(pair.Value, pair.Key);
        }
        return result;
    }

    /// <summary>Each distinct value mapped to the key the picker chooses among those holding it (the first, without a picker).</summary>
    public static Dictionary<V, K> FlipSafe<K, V>(this IDictionary<K, V> dict, Func<IGrouping<V, K>, K>? picker = null)
        where V : notnull
    {
        var result = new Dictionary<V, K>();
        foreach (var group in dict.GroupBy(static p => p.Value, static p => p.Key))
        {
            result.Add(group.Key, picker is null ? group.First() : picker(group));
        }
        return result;
    }

    public static Dictionary<T, T?> Match<T, K>(this IEnumerable<T> ie1, IEnumerable<T> ie2, Func<T, K> keyFunc)
        where T : notnull
        => Match(ie1, ie2, keyFunc, keyFunc);

    /// <summary>Each distinct element of the first sequence mapped to the first element of the second with the same key, or the default.</summary>
    public static Dictionary<T, T?> Match<T, K>(this IEnumerable<T> ie1, IEnumerable<T> ie2, Func<T, K> key1Func, Func<T, K> key2Func)
        where T : notnull
    {
        var groups = ie1.GroupBy(static a => a).Select(g => (element: g.Key, key: g.Select(key1Func).ToList()[0])).ToList();
        var index = ie2.ToLookup(key2Func);
        var result = new Dictionary<T, T?>();
        foreach (var (element, key) in groups)
        {
            result.Add(element, index[key].FirstOrDefault());
        }
        return result;
    }
}
