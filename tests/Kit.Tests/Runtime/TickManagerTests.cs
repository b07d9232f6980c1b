/*
 * Checks the manager that passes frame and fixed updates on to tickable components. Enabling a
 * tickable registers it with the manager and disabling it takes it out; members are held in groups
 * keyed by GetId, which run one after another. The components append their label and delta to a
 * shared list, which the tests compare after stepping the world. The manager has to exist before a
 * tickable is enabled, since one enabled earlier stays unregistered.
 */
using Korvane.Core.Runtime.TickManager;

namespace Marrowby.Kit.Tests.Runtime;

public sealed class TickManagerTests : WorldTest
{
    private static readonly WorldLocal<List<string>> Calls = new(() => []);

    public sealed class Ticker : TickableBehaviour
    {
        public string Label = "";
        public Action<Ticker>? OnTick;

        public override void OnTickableUpdated(float dt)
        {
            Calls.Value.Add($"{Label}:{dt:0.00}");
            OnTick?.Invoke(this);
        }

        public override void OnTickableFixedUpdated(float dt) => Calls.Value.Add($"{Label}.fixed:{dt:0.00}");
    }

    /// <summary>
    /// An id of its own puts this type in a different group from Ticker. It leaves the fixed update
    /// alone, so it adds no ".fixed" entry.
    /// </summary>
    public sealed class OtherGroup : TickableBehaviour
    {
        public override int GetId() => 7;

        public override void OnTickableUpdated(float dt) => Calls.Value.Add("other");
    }

    /// <summary>
    /// Call this before Add. With a fixed step of 0.05, one or two frames of 0.02 reach at most
    /// 0.04, so the exact lists in those tests hold no ".fixed" entries.
    /// </summary>
    private TickManager Manager()
    {
        var manager = new SceneObject("ticks").AddComponent<TickManager>();
        GameTime.FixedDelta = 0.05f;
        return manager;
    }

    /// <summary>
    /// The object stays inactive until the label and callback are set, because activating it is
    /// what registers the ticker.
    /// </summary>
    private static Ticker Add(string label, Action<Ticker>? onTick = null)
    {
        var o = new SceneObject(label);
        o.SetActive(false);
        var t = o.AddComponent<Ticker>();
        t.Label = label;
        t.OnTick = onTick;
        o.SetActive(true);
        return t;
    }

    [Fact]
    public void MembersAreTickedInRegistrationOrderWithTheSameDeltaAndTheFixedStep()
    {
        Manager();
        Add("a");
        Add("b");

        World.Step(0.05f);

        // A frame of 0.05 covers one fixed step, and both fixed calls come before the first frame
        // update.
        Assert.Equal(["a.fixed:0.05", "b.fixed:0.05", "a:0.05", "b:0.05"], Calls.Value);
    }

    [Fact]
    public void GroupsRunInFirstRegistrationOrder()
    {
        var manager = Manager();
        Add("a");
        new SceneObject("o").AddComponent<OtherGroup>();
        Add("b");

        World.Step(0.02f);

        // b registered after the other group's member but still runs before it, because b joins
        // the group that a opened.
        Assert.Equal(["a:0.02", "b:0.02", "other"], Calls.Value);
        Assert.Equal(2, manager.TickableDict.Count);
    }

    [Fact]
    public void RemovalDuringThePassSkipsNoOtherMemberAndAdditionsJoinTheSamePass()
    {
        Manager();
        Ticker? late = null;
        // Leaves the group during its own tick; b must still be called, so the removal may not
        // shift the pass past it.
        Add("a", t => t.Enabled = false);
        Add("b", t =>
        {
            // Adds once only: without the null check, b would register another ticker on each
            // frame.
            late ??= Add("late");
        });
        Add("c");

        World.Step(0.02f);
        Assert.Equal(["a:0.02", "b:0.02", "c:0.02", "late:0.02"], Calls.Value);

        Calls.Value.Clear();
        World.Step(0.02f);
        Assert.Equal(["b:0.02", "c:0.02", "late:0.02"], Calls.Value);
    }

    [Fact]
    public void DisablingALaterMemberStopsItsCallAndReEnablingMovesItToTheEnd()
    {
        Manager();
        Ticker? c = null;
        // The lambda captures the variable, not its value, so it sees the ticker assigned to c two
        // lines further down.
        var a = Add("a", _ => c!.Enabled = false);
        Add("b");
        c = Add("c");

        World.Step(0.02f);
        Assert.Equal(["a:0.02", "b:0.02"], Calls.Value);

        // Without this, a would switch c off again on the next frame.
        a.OnTick = null;
        c.Enabled = true;
        // c has just rejoined behind b; switching a off and on then moves it behind c, giving b,
        // c, a.
        a.Enabled = false;
        a.Enabled = true;
        Calls.Value.Clear();
        World.Step(0.02f);
        Assert.Equal(["b:0.02", "c:0.02", "a:0.02"], Calls.Value);
    }

    [Fact]
    public void RegistrationsSurviveASceneLoadWhileTheUnloadedScenesTickablesLeave()
    {
        UseScenes(
            new SceneDefinition("first", _ =>
            {
                new SceneObject("ticks").AddComponent<TickManager>();
                new SceneObject("old").AddComponent<Ticker>().Label = "old";
            }),
            new SceneDefinition("second", _ => new SceneObject("new").AddComponent<Ticker>().Label = "new"));
        // The second scene builds no manager, so the instance seen after the load can only be this
        // one.
        var manager = TickManager.Instance!;

        Scenes.Load(1);
        World.Step(0.02f);
        Calls.Value.Clear();
        World.Step(0.02f);

        Assert.Same(manager, TickManager.Instance);
        // This test skips Manager() and leaves the fixed step as it was, so fixed entries may
        // occur and are filtered out.
        Assert.Equal(["new:0.02"], Calls.Value.Where(c => !c.Contains(".fixed", StringComparison.Ordinal)));
    }

    [Fact]
    public void WithoutAManagerEnablingLogsAndLeavesTheTickableUnregistered()
    {
        var t = Add("lonely");

        Assert.False(t.IsAdded);
        Assert.Equal(1, Logs.Count(LogLevel.Error));

        // A manager that appears later does not pick up the ticker, and disabling an unregistered
        // ticker logs no second error.
        Manager();
        t.Enabled = false;
        Assert.Equal(1, Logs.Count(LogLevel.Error));
        World.Step(0.02f);
        Assert.Empty(Calls.Value);
    }

    [Fact]
    public void AThrowingTickableIsLoggedAndTheOthersAreStillTicked()
    {
        Manager();
        // The exception leaves the ticker's own update, so the manager has to contain it for b to
        // be reached.
        Add("a", _ => throw new InvalidOperationException("tick failed"));
        Add("b");

        World.Step(0.02f);

        Assert.Contains("b:0.02", Calls.Value);
        Assert.True(Logs.Contains("tick failed", LogLevel.Error));
    }
}
