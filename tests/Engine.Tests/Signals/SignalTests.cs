/*
 * Checks how Signal calls, drops and counts its listeners: calling order, duplicates, one-shots,
 * changes made during a dispatch, and listeners that throw. Most tests add listeners that write to
 * a list, dispatch, and compare the list. SignalListeners.Count is the world's total, so it is
 * compared with a value taken beforehand.
 */
namespace Marrowby.Engine.Tests;

public sealed class SignalTests : WorldFixture
{
    [Fact]
    public void ListenersRunInOrderDuplicatesTwiceAndOneShotsOnce()
    {
        var signal = new Signal<int>();
        var calls = new List<string>();
        void First(int v) => calls.Add($"first {v}");
        signal.Add(First);
        signal.AddOnce(v => calls.Add($"once {v}"));
        signal.Add(First);
        Assert.Equal(3, signal.ListenerCount);

        signal.Dispatch(1);
        signal.Dispatch(2);
        Assert.Equal(["first 1", "once 1", "first 1", "first 2", "first 2"], calls);

        // The one-shot is already gone, leaving First twice. Remove takes away one registration at
        // a time, so one is left.
        Assert.True(signal.Remove(First));
        Assert.Equal(1, signal.ListenerCount);
        signal.RemoveListener(First);
        // Nothing is left to remove, and asking again does no harm.
        signal.RemoveListener(First);
        Assert.Equal(0, signal.ListenerCount);
        new Signal().Dispatch();
    }

    [Fact]
    public void ARemovedListenerIsLetGoAtOnceAndTheWorldCountsWhatIsLeft()
    {
        var signal = new Signal();
        var before = SignalListeners.Count;
        // This listener stays registered until the dispatch at the end, so the count must stay at
        // one above the start while another is added and removed.
        signal.AddOnce(static () => { });
        Assert.Equal(before + 1, SignalListeners.Count);

        // Never called again, the signal must still not keep what the removed listener holds.
        var held = AddAndRemove(signal);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        Assert.False(held.IsAlive);
        Assert.Equal(before + 1, SignalListeners.Count);
        signal.Dispatch();
        Assert.Equal(before, SignalListeners.Count);
    }

    /// <summary>
    /// Must not be inlined: in the caller's frame the payload could still count as reachable, and
    /// the collection would not free it.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static WeakReference AddAndRemove(Signal signal)
    {
        var payload = new byte[1024];
        Action listener = () => payload[0]++;
        signal.Add(listener);
        signal.Remove(listener);
        // A weak reference lets the caller see whether the payload was collected without keeping
        // it alive itself.
        return new WeakReference(payload);
    }

    [Fact]
    public void AddingAndRemovingDuringADispatchIsSafe()
    {
        var signal = new Signal<int, bool>();
        var calls = new List<string>();
        // Declared before it is assigned because the lambda refers to itself in order to remove
        // itself.
        Action<int, bool>? self = null;
        Action<int, bool> later = (v, _) => calls.Add($"later {v}");
        Action<int, bool> victim = (v, _) => calls.Add($"victim {v}");
        self = (v, b) =>
        {
            calls.Add($"self {v} {b}");
            signal.Remove(self!);
            signal.Remove(victim);
            signal.Add(later);
        };
        signal.Add(self);
        signal.Add(victim);
        signal.Dispatch(1, true);
        // The removed victim had not run yet, so it is skipped; the listener added waits for the next dispatch.
        Assert.Equal(["self 1 True"], calls);
        // Only later is still registered, so the second dispatch adds just its entry.
        signal.Dispatch(2, false);
        Assert.Equal(["self 1 True", "later 2"], calls);
    }

    [Fact]
    public void AThrowingListenerIsLoggedAndTheOthersStillRun()
    {
        var signal = new Signal<string, int, float>();
        var ran = false;
        // The throwing listener is added first, so the second one runs only if the dispatch
        // carries on after the exception.
        signal.Add((_, _, _) => throw new InvalidOperationException("listener broke"));
        signal.Add((s, i, f) => ran = s == "a" && i == 1 && f == 2f);
        signal.Dispatch("a", 1, 2f);
        Assert.True(ran);
        Assert.True(World.LogMemory!.Contains("listener broke", LogLevel.Error));
    }
}
