/*
 * Checks how ObjectPool hands out, takes back and forgets copies of a template. Copies are
 * spawned, despawned at once or after a delay, and spawned again, and object identity shows
 * whether one was reused. Effect records its wake, enable and disable hooks in a per-world list,
 * which reveals when a copy comes to life and where it stood at that moment.
 */
namespace Marrowby.Engine.Tests;

public sealed class ObjectPoolTests : WorldFixture
{
    private sealed class Effect : Component
    {
        public static readonly WorldLocal<List<string>> Calls = new(() => []);

        protected override void OnWake() => Calls.Value.Add("wake");

        /// <summary>
        /// Recording the position at enable time shows whether the copy was placed first: "enable
        /// 3" can only appear if x was set before this hook ran.
        /// </summary>
        protected override void OnEnabled() => Calls.Value.Add($"enable {Transform.Position.x}");

        protected override void OnDisabled() => Calls.Value.Add("disable");
    }

    [Fact]
    public void SpawnReusesDespawnedCopiesAndPlacesThemBeforeTheyWake()
    {
        var template = SceneObject.CreateTemplate("fx");
        var effect = template.AddComponent<Effect>();
        ObjectPool.Prewarm(template, 2);
        // Prewarming makes two copies without waking them; the hooks run at the first spawn.
        Assert.Empty(Effect.Calls.Value);
        Assert.Equal(2, ObjectPool.FreeCount(template));

        var parent = new SceneObject("parent").Transform;
        var a = ObjectPool.Spawn(effect, new Vector3(3f, 0f, 0f), Quaternion.Identity, parent);
        Assert.Equal(["wake", "enable 3"], Effect.Calls.Value);
        Assert.Same(parent, a.Transform.Parent);
        Assert.True(ObjectPool.IsSpawned(a));

        ObjectPool.Despawn(a);
        Assert.False(a.SceneObject.ActiveSelf);
        var b = ObjectPool.Spawn(effect, new Vector3(5f, 0f, 0f), Quaternion.Identity);
        var c = ObjectPool.Spawn(effect, Vector3.Zero, Quaternion.Identity);
        var d = ObjectPool.Spawn(effect, Vector3.Zero, Quaternion.Identity);
        // The copy returned last is handed out first: a went back on top of the unused prewarmed
        // copy, so b is a.
        Assert.Same(a, b);
        Assert.Null(b.Transform.Parent);
        // Two copies were prewarmed and three are now out, so the pool had to make one more
        // instead of failing or sharing.
        Assert.Equal(3, new[] { b, c, d }.Distinct().Count());
        Assert.Equal(3, ObjectPool.SpawnedCount(template));
        Assert.Equal(3, ObjectPool.DespawnAll());
        Assert.Equal(3, ObjectPool.FreeCount(template));
    }

    [Fact]
    public void DespawningTwiceOrSomethingNotSpawnedWarnsAndNeverHandsACopyOutTwice()
    {
        var template = SceneObject.CreateTemplate("fx");
        var a = ObjectPool.Spawn(template);
        ObjectPool.Despawn(a);
        ObjectPool.Despawn(a);
        ObjectPool.Despawn(new SceneObject("stranger"));
        // One warning comes from the second despawn of a and one from the stranger; the first
        // despawn is valid and silent.
        Assert.Equal(2, World.LogMemory!.Count(LogLevel.Warning));
        var first = ObjectPool.Spawn(template);
        var second = ObjectPool.Spawn(template);
        // Had the double despawn stored a twice, both spawns would return the same object.
        Assert.NotSame(first, second);
    }

    [Fact]
    public void ADelayedDespawnSparesACopySpawnedAgainMeanwhileAndDestroyedCopiesAreDropped()
    {
        var template = SceneObject.CreateTemplate("fx");
        var a = ObjectPool.Spawn(template);
        ObjectPool.Despawn(a, 1f);
        // Half a second has passed here, so the one-second delay is still pending; the next two
        // steps bring the total to 1.1 and a goes back.
        World.Step(2, 0.25f);
        Assert.True(ObjectPool.IsSpawned(a));
        World.Step(0.3f);
        World.Step(0.3f);
        Assert.False(ObjectPool.IsSpawned(a));

        // The only free copy is a, so this spawns a again and leaves a delayed despawn pending on
        // it. Returning and respawning a next makes that request stale, and it must not take away
        // the new use.
        ObjectPool.Despawn(ObjectPool.Spawn(template), 1f);
        ObjectPool.Despawn(a);
        var reused = ObjectPool.Spawn(template);
        Assert.Same(a, reused);
        var other = ObjectPool.Spawn(template);
        ObjectPool.Despawn(other);
        EngineObject.DestroyImmediate(other);
        // Three seconds of stepping go well past the stale one-second delay.
        World.Step(10, 0.3f);
        Assert.True(ObjectPool.IsSpawned(reused));
        Assert.NotSame(other, ObjectPool.Spawn(template));
    }
}
