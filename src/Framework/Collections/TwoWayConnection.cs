/*
 * Keeps pairs in two parallel lists, where the same index in both holds one pair, so each change
 * must touch both lists alike. Lookups by value scan one list with IndexOf and read the other at
 * the index found. Adding passes its index through RotateIndex, which wraps negative and too large
 * numbers, while GetConnection and SetConnection take plain indexes and ignore those out of range.
 */
using System.Collections;

namespace Tessel;

/// <summary>
/// An ordered list of pairs searched from either side, like a map that works both ways; the first
/// match wins. A new pair from <c>Set</c> goes just before the last pair.
/// </summary>
public sealed class TwoWayConnection<T1, T2> : IEnumerable<Connection<T1, T2>>
{
    private readonly List<T1> t1s = [];
    private readonly List<T2> t2s = [];

    /// <summary>Growing appends zero pairs; shrinking removes from the end.</summary>
    public int Count
    {
        get => t1s.Count;
        set
        {
            value = Math.Max(0, value);
            while (t1s.Count < value)
            {
                t1s.Add(default!);
                t2s.Add(default!);
            }
            while (t1s.Count > value)
            {
                // Index -1 wraps to the last pair, so the earlier pairs keep their indexes.
                RemoveConnection(-1, true);
            }
        }
    }

    public T2 this[T1 t1]
    {
        get => Get(t1, default(T2)!);
        set => Set(t1, value);
    }

    public T1 this[T2 t2]
    {
        get => Get(t2, default(T1)!);
        set => Set(t2, value);
    }

    public Connection<T1, T2> this[int i]
    {
        get => GetConnection(i);
        set => SetConnection(i, value);
    }

    public T2 Get(T1 t1, T2 defVal) => t1s.IndexOf(t1) is var i and >= 0 ? t2s[i] : defVal;

    public T1 Get(T2 t2, T1 defVal) => t2s.IndexOf(t2) is var i and >= 0 ? t1s[i] : defVal;

    /// <summary>
    /// Replaces the partner of the first match only; nothing stops the same t2 from standing in
    /// several pairs, and then a search by t2 finds the earliest.
    /// </summary>
    public void Set(T1 t1, T2 t2)
    {
        var i = t1s.IndexOf(t1);
        if (i >= 0)
        {
            t2s[i] = t2;
        }
        else
        {
            AddConnection(t1, t2, -1);
        }
    }

    public void Set(T2 t2, T1 t1)
    {
        var i = t2s.IndexOf(t2);
        if (i >= 0)
        {
            t1s[i] = t1;
        }
        else
        {
            AddConnection(t1, t2, -1);
        }
    }

    public void AddConnection(T1 t1, T2 t2, int index)
    {
        // The index wraps to an existing pair and the new one goes before it: with 3 pairs, -1
        // gives 2 and 3 gives 0. Only an empty list gets its pair at the end.
        var at = RotateIndex(index);
        t1s.Insert(at, t1);
        t2s.Insert(at, t2);
    }

    public void RemoveConnection(int index, bool rotateIndex)
    {
        if (rotateIndex)
        {
            index = RotateIndex(index);
        }
        if (index >= 0 && index < Count)
        {
            t1s.RemoveAt(index);
            t2s.RemoveAt(index);
        }
    }

    public Connection<T1, T2> GetConnection(int index) => index >= 0 && index < Count ? new(t1s[index], t2s[index]) : default;

    public void SetConnection(int index, T1 t1, T2 t2)
    {
        if (index >= 0 && index < Count)
        {
            t1s[index] = t1;
            t2s[index] = t2;
        }
    }

    public void SetConnection(int index, Connection<T1, T2> conn) => SetConnection(index, conn.t1, conn.t2);

    /// <summary>
    /// T1 is tested first, so when a value fits both types only the first side is searched. A
    /// Connection is found by its t1 alone; its t2 is not compared.
    /// </summary>
    public int IndexOf(object? o) => o switch
    {
        T1 t1 => t1s.IndexOf(t1),
        T2 t2 => t2s.IndexOf(t2),
        Connection<T1, T2> c => t1s.IndexOf(c.t1),
        _ => -1,
    };

    public int RotateIndex(int i)
    {
        // Without this exit an empty list would loop forever on a negative index, since adding 0
        // changes nothing, and divide by zero otherwise.
        if (Count == 0)
        {
            return 0;
        }
        while (i < 0)
        {
            i += Count;
        }
        return i % Count;
    }

    public int ClampIndex(int i) => i < 0 ? 0 : i > Count - 1 ? Count - 1 : i;

    public void Clear()
    {
        t1s.Clear();
        t2s.Clear();
    }

    public IEnumerator<Connection<T1, T2>> GetEnumerator()
    {
        // Count is read again at each step, so changing the list during enumeration does not throw
        // but can skip or repeat pairs.
        for (var i = 0; i < Count; i++)
        {
            yield return GetConnection(i);
        }
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
