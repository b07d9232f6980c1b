/*
 * Puts typed signatures over the base event, which stores plain delegates and calls them with
 * DynamicInvoke. The compiler thus checks a run-time listener's arguments here, before the base
 * loses their types.
 */
namespace Tessel;

/// <summary>A designer-assignable event without arguments.</summary>
public class PersistentEvent : PersistentEventBase
{
    public void AddListener(Action listener) => AddRuntime(listener);

    /// <summary>
    /// Removes the first equal delegate, so a listener added twice needs two removals; an unknown
    /// one is ignored.
    /// </summary>
    public void RemoveListener(Action listener) => RemoveRuntime(listener);

    /// <summary>
    /// A listener that throws stops the ones after it, and the caller receives a
    /// TargetInvocationException.
    /// </summary>
    public void Invoke() => InvokeAll();
}

/// <summary>A designer-assignable event with one argument.</summary>
public class PersistentEvent<T0> : PersistentEventBase
{
    public void AddListener(Action<T0> listener) => AddRuntime(listener);

    public void RemoveListener(Action<T0> listener) => RemoveRuntime(listener);

    public void Invoke(T0 arg0) => InvokeAll(arg0);
}

/// <summary>A designer-assignable event with two arguments.</summary>
public class PersistentEvent<T0, T1> : PersistentEventBase
{
    public void AddListener(Action<T0, T1> listener) => AddRuntime(listener);

    public void RemoveListener(Action<T0, T1> listener) => RemoveRuntime(listener);

    public void Invoke(T0 arg0, T1 arg1) => InvokeAll(arg0, arg1);
}
