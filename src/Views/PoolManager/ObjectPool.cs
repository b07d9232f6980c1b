using Marrowby.Engine;

namespace Tessel.Pool;

/// <summary>
/// A pool of items made by a factory that hands out free items in turn, cycling from the one after the
/// last looked at, and grows by one when every item is in use. It never shrinks.
/// </summary>
public class ObjectPool<T>
    where T : notnull
{
    private readonly List<ObjectPoolContainer<T>> list;
    private readonly Dictionary<T, ObjectPoolContainer<T>> lookup;
    private readonly Func<T> factoryFunc;
    private int lastIndex;
    private readonly int initialSize;

    public ObjectPool(Func<T> factoryFunc, int initialSize)
    {
        this.factoryFunc = factoryFunc;
        this.initialSize = initialSize;
        list = new List<ObjectPoolContainer<T>>(initialSize);
        lookup = new Dictionary<T, ObjectPoolContainer<T>>(initialSize);
        for (var i = 0; i < initialSize; i++)
        {
            CreateContainer();
        }
    }

    public int Count => list.Count;

    public int CountUsedItems => lookup.Count;

    /// <summary>A free item, marked used; a new one when all are in use.</summary>
    public T GetItem()
    {
        ObjectPoolContainer<T>? container = null;
        for (var i = 0; i < list.Count; i++)
        {
            lastIndex = lastIndex + 1 >= list.Count ? 0 : lastIndex + 1;
            if (!list[lastIndex].Used)
            {
                container = list[lastIndex];
                break;
            }
        }
        container ??= CreateContainer();
        container.Consume();
        lookup[container.Item] = container;
        return container.Item;
    }

    /// <summary>Marks a handed-out item free; one this pool did not hand out is warned about.</summary>
    public void ReleaseItem(T item)
    {
        if (item is not null && lookup.Remove(item, out var container))
        {
            container.Release();
            return;
        }
        Log.Warning("This object pool does not contain the item provided: " + item);
    }

    /// <summary>Releases an item given as any object; one that is not a T is an invalid cast.</summary>
    public void ReleaseItem(object item) => ReleaseItem((T)item);

    private ObjectPoolContainer<T> CreateContainer()
    {
        var container = new ObjectPoolContainer<T> { Item = factoryFunc() };
        list.Add(container);
        return container;
    }
}
