namespace Plinth;

/// <summary>Adds and removes event listeners with a compare-and-swap loop, so that any thread may subscribe.</summary>
internal static class AtomicDelegate
{
    public static void Change<T>(ref T? field, T? handler, bool add)
        where T : Delegate
    {
        while (true)
        {
            var current = Volatile.Read(ref field);
            var next = (T?)(add ? Delegate.Combine(current, handler) : Delegate.Remove(current, handler));
            if (Interlocked.CompareExchange(ref field, next, current) == current)
            {
                return;
            }
        }
    }
}
