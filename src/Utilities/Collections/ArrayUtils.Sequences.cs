using Marrowby.Engine;

namespace Tessel;

public static partial class ArrayUtils
{
    // Shared lists under caller-chosen keys; one list of one element type per key, never cleared. Each world
    // keeps its own, and code running outside any world keeps one set per thread.
    private static readonly WorldLocal<Dictionary<int, object>> WorldLists = new(static () => []);

    [ThreadStatic]
    private static Dictionary<int, object>? _threadLists;

    private static Dictionary<int, object> _CachedLists => World.CurrentOrNull is null ? _threadLists ??= [] : WorldLists.Value;

    /// <summary>
    /// The shared list for this key and element type, emptied and then filled from <paramref name="ie"/>. It is
    /// overwritten by the next call with the key: callers must not hold on to it.
    /// </summary>
    public static List<T> ToCachedList<T>(IEnumerable<T> ie, int cachedIndex)
    {
        if (_CachedLists.TryGetValue(cachedIndex, out var stored) && stored is List<T> list)
        {
            list.Clear();
        }
        else
        {
            list = [];
            _CachedLists[cachedIndex] = list;
        }
        ArgumentNullException.ThrowIfNull(ie);
        foreach (var item in ie)
        {
            list.Add(item);
        }
        return list;
    }

    /// <summary>What the enumerator still yields; it is advanced to its end and neither reset nor closed.</summary>
    public static List<T> ToList<T>(IEnumerator<T> enu)
    {
        var list = new List<T>();
        while (enu.MoveNext())
        {
            list.Add(enu.Current);
        }
        return list;
    }

    public static IEnumerable<T> UnitEnumerable<T>(T item)
    {
        yield return item;
    }

    /// <summary>The array's elements, read when the sequence is enumerated.</summary>
    public static IEnumerable<T> ParamsEnumerable<T>(params T[] items)
    {
        foreach (var item in items)
        {
            yield return item;
        }
    }

    /// <summary>
    /// The cross product, first sequence varying slowest. Each list holds the choice from the last sequence
    /// first and the first sequence's last. Built at once.
    /// </summary>
    public static IEnumerable<List<T>> Permutations<T>(IEnumerable<IEnumerable<T>?> ies)
    {
        var result = new List<List<T>>();
        ForNested([.. ies], 0, new Stack<T>(), result);
        return result;
    }

    /// <summary>The distinct cross-product choices, each sorted ascending, in first-appearance order.</summary>
    public static List<List<T>> Combinations<T>(IEnumerable<IEnumerable<T>?> ies)
    {
        var kept = new List<List<T>>();
        foreach (var choice in Permutations(ies))
        {
            choice.Sort();
            if (!kept.Any(k => k.SequenceEqual(choice)))
            {
                kept.Add(choice);
            }
        }
        return kept;
    }

    private static void ForNested<T>(List<IEnumerable<T>?> ies, int first, Stack<T> chosen, List<List<T>> result)
    {
        if (first == ies.Count)
        {
            result.Add([.. chosen]);
            return;
        }
        if (ies[first] is not { } sequence)
        {
            return;
        }
        foreach (var item in sequence)
        {
            chosen.Push(item);
            ForNested(ies, first + 1, chosen, result);
            chosen.Pop();
        }
    }
}
