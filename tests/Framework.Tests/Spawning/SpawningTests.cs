/*
 * Checks SimpleSpawner, which keeps a list of copies at a wanted count, and small components that
 * toggle, restart, fill, clear or destroy scene objects. Spawn takes the total wanted, while
 * SpawnMore adds to what is there. NewSpawner supplies a spawner with or without pooling and a log
 * of its events. Some checks need a World.Step first, because destruction may wait for the end of
 * the frame and ReEnabler's limit is lifted by a new one.
 */
namespace Tessel.Tests.Spawning;

public sealed class SpawningTests : WorldTest
{
    private sealed class Counter : Component
    {
        public int Enables { get; private set; }

        /// <summary>
        /// Adding the component to an active object already counts as one, so the totals in the
        /// tests start from 1.
        /// </summary>
        protected override void OnEnabled() => Enables++;
    }

    private (SimpleSpawner Spawner, List<string> Log) NewSpawner(bool pooling)
    {
        var spawner = new SceneObject("spawner").AddComponent<SimpleSpawner>();
        spawner.customSpawnRoot = new SceneObject("root").Transform;
        spawner.config.usePooling = pooling;
        var template = SceneObject.CreateTemplate("coin");
        // The offset is there to be overridden: copies are expected at local zero, not at the
        // template's 5.
        template.Transform.LocalPosition = new Vector3(5f, 0f, 0f);
        spawner.prefab = template;
        var log = new List<string>();
        // The list is read while the event runs. "+0" shows that a copy is reported before it is
        // listed, and "-2" that it is still listed when its removal is reported.
        spawner.Events.onSpawned.AddListener(o => log.Add("+" + spawner.Spawneds.Count));
        spawner.Events.onDespawned.AddListener(o => log.Add("-" + spawner.Spawneds.IndexOf(o)));
        return (spawner, log);
    }

    [Fact]
    public void SpawnKeepsTheWantedCountNewestRemovedFirst()
    {
        var (spawner, log) = NewSpawner(pooling: false);
        spawner.Spawn(3);
        Assert.Equal(3, spawner.SpawnRoot.ChildCount);
        Assert.All(spawner.Spawneds, o => Assert.Equal(Vector3.Zero, ((SceneObject)o!).Transform.LocalPosition));
        var third = spawner.Spawneds[2]!;
        spawner.Spawn(1);
        // A negative count is treated as zero, so the last copy goes as well.
        spawner.Spawn(-2);
        World.Step(0.02f);
        // Each copy is still listed while its despawn is reported, so the indexes show the order.
        Assert.Equal(["+0", "+1", "+2", "-2", "-1", "-0"], log);
        Assert.True(third.IsDestroyed);
        Assert.Empty(spawner.Spawneds);
    }

    [Fact]
    public void PooledCopiesAreReused()
    {
        var (spawner, _) = NewSpawner(pooling: true);
        spawner.Spawn(2);
        var first = spawner.Spawneds[0];
        // With pooling on, the removed copies are put aside and not destroyed, so they remain
        // valid objects for the next Spawn.
        spawner.Spawn(0);
        Assert.False(first!.IsDestroyed);
        // Despawned newest first, so the first copy went back last and comes out first.
        spawner.Spawn(1);
        Assert.Same(first, spawner.Spawneds[0]);
        Assert.Same(spawner.SpawnRoot, ((SceneObject)first).Transform.Parent);
    }

    [Fact]
    public void WithoutATemplateDespawnBeforeSpawnOnlyClears()
    {
        var (spawner, _) = NewSpawner(pooling: false);
        spawner.Spawn(2);
        // With no template nothing can be spawned, yet the clearing that comes first still has to
        // remove the two existing copies.
        spawner.prefab = null;
        spawner.config.despawnBeforeSpawn = true;
        spawner.Spawn(4);
        Assert.Empty(spawner.Spawneds);
    }

    [Fact]
    public void SpawnMoreIsLazy()
    {
        var (spawner, _) = NewSpawner(pooling: false);
        var more = spawner.SpawnMore(2);
        Assert.Empty(spawner.Spawneds);
        // Counting runs through the sequence, and that is what spawns the copies, so a caller who
        // ignores the result gets none.
        Assert.Equal(2, more.Count());
        Assert.Equal(2, spawner.Spawneds.Count);
    }

    [Fact]
    public void TogglerSwitchesObjectsAndComponentsAndNamesTheRest()
    {
        var o = new SceneObject("thing");
        o.SetActive(false);
        var holder = new SceneObject("holder");
        var counter = holder.AddComponent<Counter>();
        counter.Enabled = false;
        var asset = ConfigAsset.Create<Tessel.DataArchitecture.ScriptableInt>();
        var toggler = new SceneObject("t").AddComponent<ObjectToggler>();
        // One entry of each kind: the object and the component can be switched, the asset and the
        // transform are named in the log, and the null is passed over.
        toggler.objects = [o, counter, asset, holder.Transform, null];

        toggler.Toggle();

        Assert.True(o.ActiveSelf);
        Assert.True(counter.Enabled);
        Assert.Contains(Logs.Entries, e => e.Message == $"{asset} can not be toggled");
        Assert.Contains(Logs.Entries, e => e.Message == $"{holder.Transform} does not have enabled property");
        toggler.SetAll(false);
        Assert.False(o.ActiveSelf);
        // Enabling the toggler with this set applies a state at once, which must not turn the
        // object back on.
        toggler.initOnEnable = true;
        toggler.Enabled = false;
        toggler.Enabled = true;
        Assert.False(o.ActiveSelf);
    }

    [Fact]
    public void ReEnablerRestartsOncePerFrame()
    {
        var counter = new SceneObject("c").AddComponent<Counter>();
        var re = new SceneObject("r").AddComponent<ReEnabler>();
        re.targetMono = counter;
        re.oncePerFrame = true;
        World.Step(0.02f);
        // Three requests in one frame, through different methods, share one limit: only the first
        // restarts the counter, taking it from 1 to 2. The next step allows another, which gives
        // 3.
        re.ReEnable();
        re._ReEnable(null);
        re.ReActive();
        Assert.Equal(2, counter.Enables);
        World.Step(0.02f);
        re.ReEnable();
        Assert.Equal(3, counter.Enables);
    }

    [Fact]
    public void SelfInstantiatorMakesOneCopyUnlessToldOtherwise()
    {
        var template = SceneObject.CreateTemplate("inner");
        var o = new SceneObject("host");
        // The host is inactive while the component is set up, so the prefab is in place before
        // activation makes the copy.
        o.SetActive(false);
        var self = o.AddComponent<SelfInstantiator>();
        self.prefab = template;
        o.SetActive(true);
        Assert.Equal(1, o.Transform.ChildCount);
        self.DoInstantiate();
        Assert.Equal(1, o.Transform.ChildCount);
        var first = o.Transform.Children[0];
        // Without the limit the old copy is replaced, not joined by another: the count stays 1 but
        // the child differs. No step runs in between, so the old one must leave its parent at
        // once.
        self.onlyOnce = false;
        self.DoInstantiate();
        Assert.Equal(1, o.Transform.ChildCount);
        Assert.NotSame(first, o.Transform.Children[0]);
    }

    [Fact]
    public void SmallSelfManagers()
    {
        var host = new SceneObject("host");
        new SceneObject("child").Transform.SetParent(host.Transform);
        var spawnedElsewhere = new SceneObject("elsewhere");
        var destroyer = host.AddComponent<InstancedObjectsDestroyer>();
        destroyer.AddObject(spawnedElsewhere);
        host.AddComponent<SelfClearer>().Clear();
        Assert.Equal(0, host.Transform.ChildCount);
        // The host is empty by now, so it destroys itself during the step. That in turn makes
        // InstancedObjectsDestroyer destroy the object registered with it, although it is not a
        // child of the host.
        host.AddComponent<DestroyWhenEmpty>();
        World.Step(0.02f);
        Assert.True(host.IsDestroyed);
        Assert.True(spawnedElsewhere.IsDestroyed);

        // Set returns the object it was given, with the flags passed in, or with HideAndDontSave
        // when none are named.
        var hidden = HideAndDontSaver.Set(new SceneObject("h"), 3);
        Assert.Equal(3, hidden.HideFlags);
        Assert.Equal(HideAndDontSaver.HideAndDontSave, HideAndDontSaver.Set(new SceneObject("h2")).HideFlags);
    }
}
