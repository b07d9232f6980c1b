using Marrowby.Engine;

namespace Tessel.DataArchitecture;

/// <summary>A shared list of live objects that announces each addition and removal.</summary>
public abstract class RuntimeSet : ConfigAsset, IEvent
{
    [NonSerialized]
    public Action? OnSetChanged;

    public virtual Action OnMainEvent => OnSetChanged ?? Nothing;

    public virtual void InvokeMainEvent() => OnSetChanged?.Invoke();

    private static void Nothing()
    {
    }
}

/// <summary>A <see cref="RuntimeSet"/> of <typeparamref name="T"/>.</summary>
public abstract class RuntimeSet<T> : RuntimeSet
{
    public List<T> list = [];

    /// <summary>Adds and notifies; an item already there is ignored.</summary>
    public void Add(T item)
    {
        if (list.Contains(item))
        {
            return;
        }
        list.Add(item);
        InvokeMainEvent();
    }

    public void Remove(T item)
    {
        if (list.Remove(item))
        {
            InvokeMainEvent();
        }
    }
}
