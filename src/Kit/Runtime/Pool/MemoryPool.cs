namespace Korvane.Core.Runtime.Pool;

/// <summary>
/// A thread-safe stack of reusable plain objects: the last freed is the first reused, and an empty
/// pool makes a new object rather than waiting. It keeps every object freed into it.
/// </summary>
public sealed class MemoryPool<T>
    where T : IPoolable, new()
{
    private readonly Stack<T> _items;
    private readonly Lock _sync = new();

    /// <summary>Makes the pool with <paramref name="maxCount"/> objects ready.</summary>
    public MemoryPool(int maxCount)
    {
        _items = new Stack<T>(maxCount);
        for (var i = 0; i < maxCount; i++)
        {
            _items.Push(new T());
        }
    }

    public T Get()
    {
        lock (_sync)
        {
            return _items.Count > 0 ? _items.Pop() : new T();
        }
    }

    /// <summary>Resets the object and keeps it for reuse.</summary>
    public void Free(T item)
    {
        lock (_sync)
        {
            item.Reset();
            _items.Push(item);
        }
    }
}
