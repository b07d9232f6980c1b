using Marrowby.Engine;

namespace Tessel;

/// <summary>
/// Extension functions on collections: index access that clamps, wraps, mirrors or falls back; dictionary
/// reads with fallbacks; random and seeded picks and shuffles; sequence shaping and dictionary helpers.
/// </summary>
public static partial class ArrayExtensions
{
    public static T GetClamped<T>(this IList<T> l, int i) => l[ClampIndex(i, l.Count)];

    public static T? GetClamped<T>(this IEnumerable<T> l, int i) => ElementAtOrDefault(l, ClampIndex(i, l.Count()));

    public static T GetRepeat<T>(this IList<T> l, int i) => l[MathUtils.Repeat(i, l.Count)];

    public static T? GetRepeat<T>(this IEnumerable<T> l, int i) => ElementAtOrDefault(l, MathUtils.Repeat(i, l.Count()));

    /// <summary>Mirrored access: 0, 1, …, count − 1, count − 2, …, 1, 0, 1, …</summary>
    public static T GetPingPong<T>(this IList<T> l, int i) => l[MirrorIndex(i, l.Count)];

    public static T? GetPingPong<T>(this IEnumerable<T> l, int i) => ElementAtOrDefault(l, MirrorIndex(i, l.Count()));

    /// <summary>l[i] when i is inside the list, else the fallback.</summary>
    public static T? TryGet<T>(this IList<T> l, int i, T? defaultVal = default)
        => i >= 0 && i < l.Count ? l[i] : defaultVal;

    public static TValue? GetOrDefault<TKey, TValue>(this IDictionary<TKey, TValue> dict, TKey key, TValue? defaultOverride = default)
        => dict.TryGetValue(key, out var value) ? value : defaultOverride;

    /// <summary>The stored value, else the function's result (run again on every miss: the dictionary is not changed).</summary>
    public static TValue? GetOrDefaultFunc<TKey, TValue>(this IDictionary<TKey, TValue> dict, TKey key, Func<TValue>? defaultFunc = null)
    {
        if (dict.TryGetValue(key, out var value))
        {
            return value;
        }
        return defaultFunc is null ? default : defaultFunc();
    }

    private static int ClampIndex(int i, int count)
    {
        if (i < 0)
        {
            return 0;
        }
        return i > count - 1 ? count - 1 : i;
    }

    private static int MirrorIndex(int i, int count) => (int)MathUtils.PingPong(i, count - 1);

    private static T? ElementAtOrDefault<T>(IEnumerable<T> l, int index)
    {
        foreach (var item in l.Skip(Math.Max(index, 0)))
        {
            return item;
        }
        return default;
    }

    private static int Draw(int maxExclusive) => Rng.Range(0, maxExclusive);
}
