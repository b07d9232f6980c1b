namespace Tessel;

public static partial class ArrayExtensions
{
    /// <summary>paring(later, earlier) for each adjacent pair, in order.</summary>
    public static IEnumerable<K> ChainPair<T, K>(this IEnumerable<T> points, Func<T, T, K> paring)
    {
        var first = true;
        T previous = default!;
        foreach (var point in points)
        {
            if (!first)
            {
                yield return paring(point, previous);
            }
            previous = point;
            first = false;
        }
    }

    /// <summary>One element from each inner sequence in turn, until a pass yields nothing.</summary>
    public static IEnumerable<T> LoopAcross<T>(this IEnumerable<IEnumerable<T>> ieie)
    {
        var cursors = ieie.Select(static ie => ie.GetEnumerator()).ToList();
        try
        {
            bool any;
            do
            {
                any = false;
                foreach (var cursor in cursors)
                {
                    if (cursor.MoveNext())
                    {
                        any = true;
                        yield return cursor.Current;
                    }
                }
            }
            while (any);
        }
        finally
        {
            foreach (var cursor in cursors)
            {
                cursor.Dispose();
            }
        }
    }

    /// <summary>The elements after the first <paramref name="count"/>, then those first ones in order.</summary>
    public static IEnumerable<T> SendToBack<T>(this IEnumerable<T> ie, int count)
    {
        var held = new List<T>();
        foreach (var item in ie)
        {
            if (held.Count < count)
            {
                held.Add(item);
            }
            else
            {
                yield return item;
            }
        }
        foreach (var item in held)
        {
            yield return item;
        }
    }

    /// <summary>Chunks of <paramref name="every"/> consecutive elements (below 2 counts as 1) over one shared cursor.</summary>
    public static IEnumerable<IEnumerable<T>> SplitEvery<T>(this IEnumerable<T> l, int every)
    {
        var size = every < 2 ? 1 : every;
        return Chunks(l, (produced, _) => produced == size);
    }

    /// <summary>Chunks that begin at each element passing <paramref name="where"/>; the source's first element always begins the first.</summary>
    public static IEnumerable<IEnumerable<T>> SplitWhere<T>(this IEnumerable<T> l, Func<T, bool> where)
        => Chunks(l, (_, next) => where(next));

    /// <summary>
    /// Chunks over one cursor that every chunk shares: a chunk ends before the next element when
    /// <paramref name="startsNext"/> (elements produced so far, next element) holds, and that element opens the next chunk.
    /// </summary>
    private static IEnumerable<IEnumerable<T>> Chunks<T>(IEnumerable<T> l, Func<int, T, bool> startsNext)
    {
        using var cursor = l.GetEnumerator();
        var finished = !cursor.MoveNext();
        while (!finished)
        {
            yield return Chunk();
        }

        IEnumerable<T> Chunk()
        {
            yield return cursor.Current;
            var produced = 1;
            while (true)
            {
                finished = !cursor.MoveNext();
                if (finished || startsNext(produced, cursor.Current))
                {
                    yield break;
                }
                produced++;
                yield return cursor.Current;
            }
        }
    }

    public static bool HasDuplicate<T>(this IEnumerable<T> ie)
    {
        var seen = new HashSet<T>();
        foreach (var item in ie)
        {
            if (!seen.Add(item))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>The share of elements passing the test, rounded half to even to <paramref name="rounds"/> places when it is 0 or more.</summary>
    public static float RatioOf<T>(this IEnumerable<T> arr, Func<T, bool>? pred, int rounds = -1)
    {
        var count = 0;
        var matches = 0;
        foreach (var item in arr)
        {
            count++;
            if (pred is not null && pred(item))
            {
                matches++;
            }
        }
        var ratio = matches / (float)count;
        return rounds < 0 ? ratio : (float)Math.Round((double)ratio, rounds, MidpointRounding.ToEven);
    }
}
