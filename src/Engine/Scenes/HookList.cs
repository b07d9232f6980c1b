namespace Marrowby.Engine;

/// <summary>
/// Components that take one per-frame hook, kept sorted by execution order and then by the order they
/// joined. Changes during a pass are safe: a removed member is skipped at once, and a new one joins
/// after the pass, so that it is called from the next pass on.
/// </summary>
internal sealed class HookList
{
    private readonly List<Component?> _items = [];
    private readonly List<int> _orders = [];
    private readonly List<Component> _joining = [];
    private int _passDepth;
    private bool _hasHoles;

    public int Count => _items.Count - (_hasHoles ? _items.Count(i => i is null) : 0);

    public void Add(Component component, int order)
    {
        if (_passDepth > 0)
        {
            _joining.Add(component);
            return;
        }
        Insert(component, order);
    }

    public void Remove(Component component)
    {
        if (_joining.Remove(component))
        {
            return;
        }
        var index = _items.IndexOf(component);
        if (index < 0)
        {
            return;
        }
        if (_passDepth > 0)
        {
            _items[index] = null;
            _hasHoles = true;
        }
        else
        {
            _items.RemoveAt(index);
            _orders.RemoveAt(index);
        }
    }

    /// <summary>Calls <paramref name="hook"/> on each member in order; an exception is logged and the pass goes on.</summary>
    public void Run(Action<Component> hook)
    {
        _passDepth++;
        try
        {
            var count = _items.Count;
            for (var i = 0; i < count; i++)
            {
                var component = _items[i];
                if (component is null)
                {
                    continue;
                }
                try
                {
                    hook(component);
                }
                catch (Exception exception)
                {
                    Log.Exception(exception, component);
                }
            }
        }
        finally
        {
            _passDepth--;
        }
        if (_passDepth == 0)
        {
            Settle();
        }
    }

    private void Settle()
    {
        if (_hasHoles)
        {
            for (var i = _items.Count - 1; i >= 0; i--)
            {
                if (_items[i] is null)
                {
                    _items.RemoveAt(i);
                    _orders.RemoveAt(i);
                }
            }
            _hasHoles = false;
        }
        if (_joining.Count > 0)
        {
            foreach (var component in _joining)
            {
                Insert(component, ComponentTypeInfo.Of(component.GetType()).Order);
            }
            _joining.Clear();
        }
    }

    private void Insert(Component component, int order)
    {
        // After the last member of the same or a lower order, so that ties keep joining order.
        var index = _orders.Count;
        while (index > 0 && _orders[index - 1] > order)
        {
            index--;
        }
        _items.Insert(index, component);
        _orders.Insert(index, order);
    }
}
