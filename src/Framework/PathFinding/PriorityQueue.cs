namespace Tessel.PathFinding;

/// <summary>
/// A queue that hands out the item of lowest priority first; among equal priorities, the one enqueued
/// first. Pairs are kept sorted from highest to lowest priority, so removal takes the last one.
/// </summary>
public sealed class PriorityQueue<T> : IPriorityQueue
{
    private readonly List<(T Item, float Priority)> data;

    public PriorityQueue() => data = [];

    public PriorityQueue(int capacity) => data = new(capacity);

    public int Count => data.Count;

    public bool IsEmpty => data.Count == 0;

    public void Enqueue(T t, float f)
    {
        // Scan from the low end; stop at the first strictly higher priority, so equal ones queue behind older ones.
        for (var i = data.Count - 1; i >= 0; i--)
        {
            if (data[i].Priority > f)
            {
                data.Insert(i + 1, (t, f));
                return;
            }
        }
        data.Insert(0, (t, f));
    }

    /// <summary>The item of lowest priority, or the default of <typeparamref name="T"/> when empty.</summary>
    public T? Dequeue()
    {
        if (data.Count == 0)
        {
            return default;
        }
        var last = data[^1];
        data.RemoveAt(data.Count - 1);
        return last.Item;
    }

    public void Clear() => data.Clear();
}
