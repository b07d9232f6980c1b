namespace Tessel;

/// <summary>
/// An event whose listeners a designer assigns in data (kept in its persistent call group) as well as
/// the listeners code adds at run time. Invoking it calls the persistent ones first.
/// </summary>
public abstract class PersistentEventBase
{
    private readonly PersistentCallGroup _persistentCalls = new();
    private readonly List<Delegate> _runtimeCalls = [];

    /// <summary>How many designer-assigned listeners the event holds.</summary>
    public int PersistentCount => _persistentCalls.Count;

    protected void AddRuntime(Delegate listener) => _runtimeCalls.Add(listener);

    protected void RemoveRuntime(Delegate listener) => _runtimeCalls.Remove(listener);

    /// <summary>Adds a designer-assigned listener (any delegate taking the event's arguments).</summary>
    public void AddPersistentListener(Delegate listener) => _persistentCalls.AddListener(listener);

    protected void InvokeAll(params object?[] arguments)
    {
        foreach (var listener in _persistentCalls.GetListeners())
        {
            if (listener is Delegate d)
            {
                d.DynamicInvoke(arguments);
            }
        }
        foreach (var listener in _runtimeCalls.ToArray())
        {
            listener.DynamicInvoke(arguments);
        }
    }

    /// <summary>The designer-assigned listeners, in order. Their group is reached by name from editing tools.</summary>
    internal sealed class PersistentCallGroup
    {
        private readonly List<object> _calls = [];

        public int Count => _calls.Count;

        public IReadOnlyList<object> GetListeners() => [.. _calls];

        public void Clear() => _calls.Clear();

        public void AddListener(object call) => _calls.Add(call);
    }
}
