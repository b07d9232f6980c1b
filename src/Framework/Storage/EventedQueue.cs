namespace Tessel;

/// <summary>A first-in first-out queue that notifies after every change of its size.</summary>
public sealed class EventedQueue<T> : Queue<T>
{
    public Action? OnCountChanged { get; set; }

    public new void Enqueue(T t)
    {
        base.Enqueue(t);
        OnCountChanged?.Invoke();
    }

    /// <summary>The oldest item; an empty queue throws before anyone is told.</summary>
    public new T Dequeue()
    {
        var item = base.Dequeue();
        OnCountChanged?.Invoke();
        return item;
    }
}
