/*
 * Exercises the pools that Spawn and Despawn keep for each template: waiting copies are reused
 * last in, first out, and a new copy is made when none is fit to hand out. Scene objects and
 * components both serve as templates, and a component copy has its IPoolee hooks called. Other
 * tests cover the inactive root, refused objects, destroyed copies and pools, and Clear. Pools are
 * reached through static members, so the counts and indexes expected of Pools.Pools assume that a
 * test starts with none.
 */
using Tessel.Pooling;
using Pools = Tessel.Pooling.Pooling;

namespace Tessel.Tests.Pooling;

public sealed class PoolingTests : WorldTest
{
    /// <summary>
    /// Records hook calls in order on the copy itself, so a test can tell both which hooks ran and
    /// which copy they reached.
    /// </summary>
    private sealed class Hooked : Component, IPoolee
    {
        public List<string> Calls { get; } = [];

        public void OnPoolInstantiated() => Calls.Add("made");

        public void OnPooled() => Calls.Add("pooled");

        public void OnUnpooled() => Calls.Add("unpooled");
    }

    private static SceneObject Template(string name = "coin")
    {
        var template = SceneObject.CreateTemplate(name);
        template.AddComponent<Hooked>();
        return template;
    }

    [Fact]
    public void CopiesAreReusedLastInFirstOut()
    {
        var template = Template();
        var parent = new SceneObject("parent").Transform;
        var a = Pools.Spawn(template)!;
        var b = Pools.Spawn(template)!;
        var c = Pools.Spawn(template)!;
        Assert.True(a.ActiveInHierarchy);
        // The copies go back in the order a, b, c, which leaves c on top for the next Spawn.
        foreach (var copy in new[] { a, b, c })
        {
            Assert.True(Pools.Despawn(copy));
            Assert.False(copy.ActiveInHierarchy);
        }

        Assert.Same(c, Pools.Spawn(template, parent));
        Assert.Same(parent, c.Transform.Parent);
        Assert.True(c.ActiveInHierarchy);
        Assert.Same(b, Pools.Spawn(template));
        Assert.Same(a, Pools.Spawn(template));
        // With c, b and a all out again nothing is waiting, so this call has to create a copy.
        Assert.NotSame(a, Pools.Spawn(template));
        // Hooks are called on the copy itself: a scene object copy has none.
        Assert.Empty(c.GetComponent<Hooked>()!.Calls);
    }

    [Fact]
    public void PoolsLiveUnderAnInactiveKeptRoot()
    {
        var coin = Template("coin");
        var gem = Template("gem");
        Pools.Spawn(coin);
        Pools.Spawn(coin);
        Pools.Spawn(gem);
        var root = Pools.PoolsParent!.SceneObject;
        Assert.Equal(Pools.RootName, root.Name);
        Assert.False(root.ActiveSelf);
        Assert.NotNull(root.GetComponent<PoolDebugger>());
        // Three spawns from two templates make two pools, listed in order of first use.
        Assert.Equal(2, Pools.Pools.Count);
        Assert.Equal(Pools.PoolPrefix + coin, Pools.Pools[0].Name);
        Assert.Same(root.Transform, Pools.Pools[1].Transform.Parent);
    }

    [Fact]
    public void TemplatesAndStrangersAreRefused()
    {
        var template = Template();
        Pools.Spawn(template);
        Assert.False(Pools.Despawn(template));
        Assert.Contains(Logs.Entries, e => e.Level == LogLevel.Error && e.Message == $"Cannot despawn prefab {template}");

        var stranger = new SceneObject("stranger");
        // A template is refused with an error, but an object unknown to the pools is refused
        // silently, so the error count must not move.
        var errors = Logs.Entries.Count;
        Assert.False(Pools.Despawn(stranger));
        Assert.Equal(errors, Logs.Entries.Count);
        // An object that no pool takes is destroyed instead. The step lets a deferred destruction
        // happen before the check.
        Pools.DespawnOrDestroy(stranger);
        World.Step(0.02f);
        Assert.True(stranger.IsDestroyed);
    }

    [Fact]
    public void DespawningTwiceNeverHandsOneCopyOutTwice()
    {
        var template = Template();
        var copy = Pools.Spawn(template)!;
        Pools.Despawn(copy);
        // If the second call queued the copy again, both spawns below would return it and two
        // owners would share one object.
        Pools.Despawn(copy);
        Assert.Same(copy, Pools.Spawn(template));
        Assert.NotSame(copy, Pools.Spawn(template));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ADestroyedWaitingCopyMakesWayForAFreshOne(bool atEndOfFrame)
    {
        var template = Template();
        var older = Pools.Spawn(template)!;
        var copy = Pools.Spawn(template)!;
        Pools.Despawn(older);
        Pools.Despawn(copy);
        // Destroy only marks the copy until the frame ends, while DestroyImmediate removes it now.
        // Spawn follows in the same frame and must reject the copy in both states.
        if (atEndOfFrame)
        {
            EngineObject.Destroy(copy);
        }
        else
        {
            EngineObject.DestroyImmediate(copy);
        }
        var fresh = Pools.Spawn(template)!;
        Assert.NotSame(copy, fresh);
        // The dead copy on top is replaced by a new one rather than by the next waiting copy, so
        // older stays queued for the last Spawn.
        Assert.NotSame(older, fresh);
        Assert.True(fresh.Exists());
        // The destroyed copy still counts: older, copy and fresh make 3.
        Assert.Equal(3, Pools.GetOrCreatePool(template, true)!.InstancedCount);
        Assert.Same(older, Pools.Spawn(template));
    }

    [Fact]
    public void AComponentCopyWhoseObjectIsGoingIsNotHandedOut()
    {
        var template = Template().GetComponent<Hooked>()!;
        var copy = Pools.Spawn(template)!;
        Pools.Despawn(copy);
        // The object is marked here, not the component the pool holds, so the pool has to look at
        // the component's object before calling its hooks.
        EngineObject.Destroy(copy.SceneObject);
        var fresh = Pools.Spawn(template)!;
        Assert.NotSame(copy, fresh);
        Assert.DoesNotContain("unpooled", copy.Calls);
    }

    [Fact]
    public void ADestroyedPoolIsReplacedOnce()
    {
        var template = Template();
        Pools.Spawn(template);
        EngineObject.DestroyImmediate(Pools.Pools[0].SceneObject);
        Pools.Spawn(template);
        Pools.Spawn(template);
        // The destroyed pool keeps its entry and one replacement joins it. A count of 3 would mean
        // that the replacement was not found by the next Spawn.
        Assert.Equal(2, Pools.Pools.Count);
    }

    [Fact]
    public void ClearingDestroysWaitingAndOptionallyHandedOutCopies()
    {
        var template = Template();
        Assert.False(Pools.ClearPool(template, true));
        var waiting = Pools.Spawn(template)!;
        var out1 = Pools.Spawn(template)!;
        Pools.Despawn(waiting);
        var pool = Pools.GetOrCreatePool(template, true)!;

        // Clear(false) destroys only the waiting copy, taking the count from 2 to 1, and
        // Clear(true) takes the handed-out one too. The result tells whether there was anything to
        // destroy, so the third call gives false. No step is needed in between.
        Assert.True(pool.Clear(false));
        Assert.True(waiting.IsDestroyed);
        Assert.Equal(1, pool.InstancedCount);
        Assert.True(pool.Clear(true));
        Assert.True(out1.IsDestroyed);
        Assert.Equal(0, pool.InstancedCount);
        Assert.False(pool.Clear(true));
    }

    [Fact]
    public void ComponentTemplatesSpawnComponents()
    {
        var template = Template().GetComponent<Hooked>()!;
        var copy = Pools.Spawn(template)!;
        Assert.NotSame(template, copy);
        Assert.True(Pools.Despawn(copy));
        Assert.Same(copy, Pools.Spawn(template));
        // The first Spawn calls only the instantiation hook; the unpooled hook is kept for a copy
        // that comes back from waiting.
        Assert.Equal(["made", "pooled", "unpooled"], copy.Calls);
    }
}
