namespace Tessel.Pool;

/// <summary>One item of an <see cref="ObjectPool{T}"/> with whether it is handed out.</summary>
public class ObjectPoolContainer<T>
{
    public T Item { get; set; } = default!;

    public bool Used { get; private set; }

    public void Consume() => Used = true;

    public void Release() => Used = false;
}
