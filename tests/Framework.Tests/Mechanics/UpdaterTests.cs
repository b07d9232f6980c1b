/*
 * Checks the static Updater, which calls registered objects on normal, late and fixed updates or
 * at intervals. Registering creates a host object on demand, and the host keeps separate sets for
 * scaled and real time. World.Step drives the host, and the probes record the calls they get.
 * Changes made while a pass runs are queued, yet queries answer as if they had already happened.
 * Several tests rely on starting without a host or with empty sets.
 */
namespace Tessel.Tests.Mechanics;

public sealed class UpdaterTests : WorldTest
{
    private sealed class Probe(Action<Probe>? onUpdate = null) : IUpdatee
    {
        public List<(float Dt, UpdateType Kind, bool Realtime)> Calls { get; } = [];

        public void DoUpdate(float dt, UpdateType updateType, bool realtime)
        {
            // The call is recorded before the callback runs, so a probe that removes itself still
            // counts the call it is in.
            Calls.Add((dt, updateType, realtime));
            onUpdate?.Invoke(this);
        }
    }

    private sealed class Ticker(Action<Updater.IntervalUpdate>? onFire = null) : IIntervalUpdatee
    {
        public int Fired { get; private set; }

        public void DoUpdateInterval(Updater.IntervalUpdate entry)
        {
            Fired++;
            onFire?.Invoke(entry);
        }
    }

    [Fact]
    public void NormalAndLateOnRealTimeGetTheUnscaledStepWithTheirOwnKind()
    {
        World.Time.Scale = 0.5f;
        var probe = new Probe();
        // Both kinds are registered in one call, but each update arrives with its single kind. The
        // step is the full 0.1, not the scaled 0.05.
        Updater.Register(probe, UpdateType.Normal | UpdateType.Late, realtime: true);
        Assert.NotNull(SceneObject.Find(Updater.HostName));
        Assert.True(Updater.Universal.NormalSetRealtime.Contains(probe));
        Assert.False(Updater.Universal.NormalSet.Contains(probe));

        World.Step(0.1f);

        Assert.Equal(2, probe.Calls.Count);
        Assert.Equal((0.1f, UpdateType.Normal, true), probe.Calls[0]);
        Assert.Equal((0.1f, UpdateType.Late, true), probe.Calls[1]);
    }

    [Fact]
    public void FixedSetsRunOnEachPhysicsStep()
    {
        World.Time.FixedDelta = 0.02f;
        World.Time.Scale = 0.5f;
        var scaled = new Probe();
        var real = new Probe();
        Updater.Register(scaled, UpdateType.Fixed, false);
        Updater.Register(real, UpdateType.Fixed, true);

        // 0.08 at half speed is 0.04 of scaled time, which holds two physics steps of 0.02. In
        // real time each of those steps lasts 0.02 / 0.5 = 0.04.
        World.Step(0.08f);

        Assert.Equal(2, scaled.Calls.Count);
        Assert.All(scaled.Calls, c => Assert.Equal((0.02f, UpdateType.Fixed, false), c));
        Assert.All(real.Calls, c => Assert.Equal(0.04f, c.Dt, 5));
    }

    [Fact]
    public void ChangesDuringAPassAreQueued()
    {
        Probe? other = null;
        var added = new Probe();
        var selfRemover = new Probe(p =>
        {
            Updater.Unregister(p, UpdateType.Normal, false);
            Updater.Unregister(other!, UpdateType.Normal, false);
            Updater.Register(added, UpdateType.Normal, false);
            // Neither change has reached the set yet; the query takes the queue into account.
            Assert.False(Updater.IsRegistered(p));
            Assert.True(Updater.IsRegistered(added));
        });
        // The remover's callback captures this variable, so it must be assigned before the first
        // step.
        other = new Probe();
        Updater.Register(selfRemover, UpdateType.Normal, false);
        Updater.Register(other, UpdateType.Normal, false);

        World.Step(3, 0.1f);

        Assert.Single(selfRemover.Calls);
        // The other member is reached either before the remover or never, whatever the order.
        Assert.True(other.Calls.Count <= 1);
        // Registered during the first of three frames, it joins after that pass and is called in
        // the other two.
        Assert.Equal(2, added.Calls.Count);
    }

    [Fact]
    public void RemoveThenAddWithinAPassKeepsTheMember()
    {
        var target = new Probe();
        // The toggler removes and re-adds the target in each frame, so the later request has to
        // win over the queued removal.
        var toggler = new Probe(_ =>
        {
            Updater.Unregister(target, UpdateType.Normal, false);
            Updater.Register(target, UpdateType.Normal, false);
        });
        Updater.Register(toggler, UpdateType.Normal, false);
        Updater.Register(target, UpdateType.Normal, false);

        World.Step(3, 0.1f);

        Assert.True(Updater.IsRegistered(target));
        Assert.InRange(target.Calls.Count, 2, 3);
    }

    [Fact]
    public void QueriesAndRemovalsNeverCreateTheHost()
    {
        var probe = new Probe();
        Updater.Unregister(probe, UpdateType.Normal, false);
        Updater.UnregisterAll(probe);
        Updater.UnregisterInterval(new Ticker());
        Assert.False(Updater.IsRegistered(probe));
        Assert.True(Updater.NotCreated);
        Assert.Null(SceneObject.Find(Updater.HostName));
    }

    [Fact]
    public void DestroyedHostEmptiesItsSetsAndIsMadeAgain()
    {
        var probe = new Probe();
        Updater.Register(probe, UpdateType.Normal, false);
        var first = Updater.Universal;
        EngineObject.DestroyImmediate(first.SceneObject);

        Assert.True(Updater.NotCreated);
        Assert.False(Updater.IsRegistered(probe));
        // Reading Universal creates a new host, so this check comes after those that need the host
        // to be missing.
        Assert.NotSame(first, Updater.Universal);
    }

    [Theory]
    [InlineData(1f, false, 3, new[] { 1, 60, 120 })]
    [InlineData(1f, false, 0, new int[0])]
    public void IntervalEntriesFireCountTimesWithoutCatchUp(float interval, bool realtime, int count, int[] frames)
    {
        var ticker = new Ticker();
        var fired = new List<int>();
        var entry = Updater.RegisterInterval(ticker, interval, count, realtime);
        // 200 frames leave room for a fourth firing near frame 181, so stopping at three shows
        // that the count is the limit.
        for (var frame = 1; frame <= 200; frame++)
        {
            var before = ticker.Fired;
            World.Step(1f / 60f);
            if (ticker.Fired > before)
            {
                fired.Add(frame);
            }
        }

        Assert.Equal(frames.Length, fired.Count);
        // The first firing comes in the first frame instead of after one interval. The fallback of
        // 1 lets the row that never fires pass.
        Assert.Equal(1, fired.FirstOrDefault(1));
        for (var i = 1; i < fired.Count; i++)
        {
            // Summing 1/60 in floating point may reach one second a frame early or late, so the
            // gap may be off by one.
            Assert.InRange(fired[i] - fired[i - 1], 59, 61);
        }
        Assert.DoesNotContain(entry, Updater.Universal.IntervalUpdates);
    }

    [Fact]
    public void ScaleZeroHoldsScaledEntriesButNotRealtimeOnes()
    {
        World.Time.Scale = 0f;
        var scaled = new Ticker();
        var real = new Ticker();
        Updater.RegisterInterval(scaled, 0.5f, -1, false);
        Updater.RegisterInterval(real, 0.5f, -1, true);

        World.Step(10, 0.25f);

        Assert.Equal(1, scaled.Fired);
        // Ten frames of 0.25 with an interval of 0.5 fire in frames 1, 3, 5, 7 and 9.
        Assert.Equal(5, real.Fired);
    }

    [Fact]
    public void ALongFrameFiresOnce()
    {
        // The cap on a frame's length is raised so that the 5 second step arrives whole. It spans
        // five intervals but adds only one firing to the initial one.
        World.Time.MaximumDelta = 10f;
        var ticker = new Ticker();
        Updater.RegisterInterval(ticker, 1f, -1, false);
        World.Step(0.01f);
        World.Step(5f);
        Assert.Equal(2, ticker.Fired);
    }

    [Fact]
    public void UnregisteringDuringTheIntervalPass()
    {
        var late = new Ticker();
        var self = new Ticker(e => Updater.UnregisterInterval(e));
        var registrar = new Ticker(_ =>
        {
            var entry = Updater.RegisterInterval(late, 0f, -1, false);
            Assert.Contains(entry, Updater.Universal.IntervalUpdates_QueuedAdds);
            // The entry is still in the queue of additions when it is withdrawn, so it never
            // fires. This removal goes by the updatee, the one above by the entry.
            Updater.UnregisterInterval(late);
        });
        var selfEntry = Updater.RegisterInterval(self, 0f, -1, false);
        Updater.RegisterInterval(registrar, 0f, 1, false);

        World.Step(4, 0.1f);

        Assert.Equal(1, self.Fired);
        Assert.Equal(1, selfEntry.Elapsed);
        Assert.Equal(0, late.Fired);
        Assert.Empty(Updater.Universal.IntervalUpdates);
    }

    /// <summary>
    /// A running sum allocates nothing, whereas the list inside Probe would grow and spoil the
    /// allocation measurement.
    /// </summary>
    private sealed class Adder : IUpdatee
    {
        public float Total { get; private set; }

        public void DoUpdate(float dt, UpdateType updateType, bool realtime) => Total += dt;
    }

    [Fact]
    public void APassOverManyUpdateesAllocatesNothing()
    {
        for (var i = 0; i < 10_000; i++)
        {
            Updater.Register(new Adder(), UpdateType.Normal, false);
        }
        var set = Updater.Universal.NormalSet;
        // The first pass absorbs one-time costs such as compilation, so only the second is
        // measured. Calling the set directly keeps the rest of a world step out of the figure.
        set.Update(0.01f);
        var before = GC.GetAllocatedBytesForCurrentThread();
        set.Update(0.01f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
