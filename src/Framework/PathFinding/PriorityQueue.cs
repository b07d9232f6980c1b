namespace Tessel.PathFinding;

/// <summary>
/// A queue that hands out the item of lowest priority first; among equal priorities, the one enqueued
/// first. A binary min-heap ordered by (priority, arrival number), so both ends cost log n.
/// </summary>
public sealed class PriorityQueue<T> : IPriorityQueue
{
    private readonly List<Entry> data;

    // Arrival numbers break ties, so equal priorities come out first-in-first-out.
    private long arrivals;

    public PriorityQueue() => data = [];

    public PriorityQueue(int capacity) => data = new(capacity);

    public int Count => data.Count;

    public bool IsEmpty => data.Count == 0;

    public void Enqueue(T t, float f)
    {
        data.Add(new Entry(t, f, arrivals++));
        SiftUp(data.Count - 1);
    }

    /// <summary>The item of lowest priority, or the default of <typeparamref name="T"/> when empty.</summary>
    public T? Dequeue()
    {
        if (data.Count == 0)
        {
            return default;
        }
        var top = data[0].Item;
        var lastIndex = data.Count - 1;
        data[0] = data[lastIndex];
        data.RemoveAt(lastIndex);
        if (data.Count > 1)
        {
            SiftDown(0);
        }
        if (data.Count == 0)
        {
            arrivals = 0;
        }
        return top;
    }

    public void Clear()
    {
        data.Clear();
        arrivals = 0;
    }

    private void SiftUp(int index)
    {
        var entry = data[index];
        while (index > 0)
        {
            var parent = (index - 1) / 2;
            if (!Before(entry, data[parent]))
            {
                break;
            }
            data[index] = data[parent];
            index = parent;
        }
        data[index] = entry;
    }

    private void SiftDown(int index)
    {
        var entry = data[index];
        var count = data.Count;
        while (true)
        {
            var child = (2 * index) + 1;
            if (child >= count)
            {
                break;
            }
            if (child + 1 < count && Before(data[child + 1], data[child]))
            {
                child++;
            }
            if (!Before(data[child], entry))
            {
                break;
            }
            data[index] = data[child];
            index = child;
        }
        data[index] = entry;
    }

    // A NaN priority counts as the highest, so it comes out last and the heap order stays total.
    private static bool Before(in Entry a, in Entry b)
    {
        var cmp = ComparePriority(a.Priority, b.Priority);
        return cmp != 0 ? cmp < 0 : a.Arrival < b.Arrival;
    }

    private static int ComparePriority(float a, float b)
    {
        if (float.IsNaN(a) || float.IsNaN(b))
        {
            return float.IsNaN(a).CompareTo(float.IsNaN(b));
        }
        return a.CompareTo(b);
    }

    private readonly record struct Entry(T Item, float Priority, long Arrival);
}
