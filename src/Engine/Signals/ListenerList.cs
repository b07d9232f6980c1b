namespace Marrowby.Engine;

/// <summary>
/// An ordered list of listeners that may be added to or removed from while it is being called.
/// A listener added during a call waits for the next one; a listener removed during a call is skipped
/// if it has not run yet. Removed slots are compacted once no call is under way, so calling allocates nothing.
/// </summary>
/// <typeparam name="TDelegate">The listener's delegate type.</typeparam>
internal sealed class ListenerList<TDelegate>
    where TDelegate : Delegate
{
    private readonly List<Slot> _slots = [];
    private int _depth;
    private bool _hasRemoved;

    /// <summary>Listeners that will run on the next call.</summary>
    public int Count
    {
        get
        {
            var count = 0;
            foreach (var slot in _slots)
            {
                if (!slot.Removed)
                {
                    count++;
                }
            }
            return count;
        }
    }

    public void Add(TDelegate listener, bool once)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _slots.Add(new Slot(listener, once));
        SignalListeners.Changed(1);
    }

    /// <summary>Removes the earliest live occurrence of the listener; true when one was found.</summary>
    public bool Remove(TDelegate listener)
    {
        for (var i = 0; i < _slots.Count; i++)
        {
            var slot = _slots[i];
            if (!slot.Removed && slot.Listener.Equals(listener))
            {
                MarkRemoved(i);
                // Outside a call the slot goes at once: a signal that is rarely called must not keep
                // removed listeners, and what they hold, alive until its next call.
                Compact();
                return true;
            }
        }
        return false;
    }

    public bool Contains(TDelegate listener)
    {
        foreach (var slot in _slots)
        {
            if (!slot.Removed && slot.Listener.Equals(listener))
            {
                return true;
            }
        }
        return false;
    }

    public void Clear()
    {
        for (var i = 0; i < _slots.Count; i++)
        {
            MarkRemoved(i);
        }
        Compact();
    }

    /// <summary>Starts a call; returns how many slots it covers. Pair with <see cref="EndCall"/>.</summary>
    public int BeginCall()
    {
        _depth++;
        return _slots.Count;
    }

    /// <summary>The listener in a slot if it should run now; a one-shot listener is removed as it is handed out.</summary>
    public TDelegate? Take(int index)
    {
        var slot = _slots[index];
        if (slot.Removed)
        {
            return null;
        }
        if (slot.Once)
        {
            MarkRemoved(index);
        }
        return slot.Listener;
    }

    /// <summary>
    /// Calls every listener with <paramref name="args"/> through <paramref name="invoke"/> (a static
    /// lambda, so a call allocates nothing); a listener that throws is logged and the rest still run.
    /// </summary>
    public void Call<TArgs>(TArgs args, Action<TDelegate, TArgs> invoke)
    {
        var count = BeginCall();
        try
        {
            for (var i = 0; i < count; i++)
            {
                var listener = Take(i);
                if (listener is null)
                {
                    continue;
                }
                try
                {
                    invoke(listener, args);
                }
                catch (Exception exception)
                {
                    Log.Exception(exception, listener.Target);
                }
            }
        }
        finally
        {
            EndCall();
        }
    }

    public void EndCall()
    {
        _depth--;
        Compact();
    }

    private void MarkRemoved(int index)
    {
        var slot = _slots[index];
        if (!slot.Removed)
        {
            SignalListeners.Changed(-1);
        }
        slot.Removed = true;
        _slots[index] = slot;
        _hasRemoved = true;
    }

    private void Compact()
    {
        if (_depth == 0 && _hasRemoved)
        {
            _slots.RemoveAll(static s => s.Removed);
            _hasRemoved = false;
        }
    }

    private struct Slot(TDelegate listener, bool once)
    {
        public readonly TDelegate Listener = listener;
        public readonly bool Once = once;
        public bool Removed;
    }
}
