/*
 * Checks object pooling from the plain generic ObjectPool up to the PoolManager that builds on
 * scene objects. The manager creates a pool for a template on first use, gives it a container
 * object, and switches instances on when spawned and off when released. Templates can be passed
 * directly, or registered as pool elements and then requested by type. Later tests cover destroyed
 * instances and pools placed under an interface container.
 */
using Tessel.Pool;

namespace Marrowby.Views.Tests.PoolManager;

public sealed class PoolManagerTests : WorldTest
{
    /// <summary>
    /// With awake false the host is switched off before the component is added, so the manager has
    /// to work without ever having been active.
    /// </summary>
    private static Tessel.Pool.PoolManager Manager(bool awake = true)
    {
        var host = new SceneObject("pools");
        if (!awake)
        {
            host.SetActive(false);
        }
        return host.AddComponent<Tessel.Pool.PoolManager>();
    }

    private static SceneObject Template(string name)
    {
        var template = SceneObject.CreateTemplate(name);
        // A known scale to compare with, since a released instance is expected to return to it.
        template.Transform.LocalScale = Vector3.One;
        return template;
    }

    [Fact]
    public void APoolHandsOutFromTheSecondItemRoundAndGrowsWhenFull()
    {
        var made = 0;
        var pool = new ObjectPool<string>(() => "item" + made++, 3);
        // The position advances before an item is taken, so a pool of three starts at item1, goes
        // on to item2 and wraps to item0. All three are then in use, so the fourth request creates
        // item3 instead of failing.
        Assert.Equal(["item1", "item2", "item0", "item3"], [pool.GetItem(), pool.GetItem(), pool.GetItem(), pool.GetItem()]);
        Assert.Equal((4, 4), (pool.Count, pool.CountUsedItems));

        pool.ReleaseItem("item2");
        // The other items are still in use, so the search has to travel round to the one just
        // released.
        Assert.Equal("item2", pool.GetItem());
        pool.ReleaseItem("never");
        Assert.True(Logs.Contains("This object pool does not contain the item provided: never", LogLevel.Warning));
        // The overload taking object casts to the item type, so a wrong type throws, whereas an
        // unknown item of the right type only warns.
        Assert.Throws<InvalidCastException>(() => pool.ReleaseItem((object)42));
    }

    [Fact]
    public void SpawningAnUnwarmedTemplateMakesAPoolOfOneAndReleasingTwiceWarns()
    {
        var manager = Manager();
        var template = Template("spark");
        var instance = manager.SpawnObject(template, new Vector3(1f, 2f, 3f), Quaternion.Identity);

        Assert.True(instance.ActiveSelf);
        Assert.Equal(new Vector3(1f, 2f, 3f), instance.Transform.Position);
        Assert.Equal("spark Pool", instance.Transform.Parent!.Name);
        Assert.Same(manager.Transform, instance.Transform.Parent.Parent);

        // Changes the scale so that the reset on release can be seen.
        instance.Transform.LocalScale = new Vector3(2f, 2f, 2f);
        manager.ReleaseObject(instance);
        Assert.False(instance.ActiveSelf);
        Assert.Equal(Vector3.One, instance.Transform.LocalScale);
        manager.ReleaseObject(instance);
        Assert.True(Logs.Contains("No pool contains the object: " + instance.Name, LogLevel.Warning));
        Assert.False(instance.ActiveSelf);
        // Getting the same instance back shows that the pool holds a single object, and that the
        // repeated release did not damage its bookkeeping.
        Assert.Same(instance, manager.SpawnObject(template, Vector3.Zero, Quaternion.Identity));
    }

    [Fact]
    public void TypedPoolsUseTheFirstRegisteredTemplateOfTheirType()
    {
        var manager = Manager();
        var particleTemplate = Template("burst").AddComponent<ParticlePoolElement>();
        var effect = particleTemplate.SceneObject.AddComponent<ParticleSystem>();
        // Keeps the effect silent on its own, so that IsPlaying turns true only through the
        // element's Play.
        effect.PlayOnAwake = false;
        effect.Stop();
        particleTemplate.particle = [effect];
        // The same template is given twice but listed once.
        manager.AddPrefab([particleTemplate, particleTemplate]);
        Assert.Single(manager.PrefabTypeContainer.PrefabList);

        // A request for the base type is met by a registered element of a derived type.
        var element = manager.SpawnObject<PrefabPoolElement>(new Vector3(0f, 1f, 0f), Quaternion.Identity);
        Assert.IsType<ParticlePoolElement>(element);
        Assert.Equal(new Vector3(0f, 1f, 0f), element!.Transform.LocalPosition);
        var system = element.GetComponent<ParticleSystem>()!;
        // The spawned element must refer to the particle system on its own object, not to the one
        // on the template it was copied from.
        Assert.Same(system, ((ParticlePoolElement)element).particle.Single());
        Assert.False(system.IsPlaying);
        element.Play(null, null);
        Assert.True(system.IsPlaying);
        element.Release();
        Assert.False(element.SceneObject.ActiveSelf);
        Assert.False(system.IsEmitting);

        manager.SpawnListObj<PrefabPoolElement>(Vector3.Zero, 2.5f);
        manager.SpawnListObj<PrefabPoolElement>(Vector3.Zero, 0f);
        // Counts the children under the pool after both calls, the first element included.
        Assert.Equal(3, element.Transform.Parent!.ChildCount);
    }

    [Fact]
    public void ATypeWithoutATemplateWarnsAndSpawnsNothing()
    {
        var manager = Manager();
        manager.AddPrefab(Template("plain").AddComponent<PrefabPoolElement>());
        // The lookup does not work the other way: a registered base element cannot serve a request
        // for the derived type. The result is null with a warning, not an exception.
        Assert.Null(manager.SpawnObject<ParticlePoolElement>(Vector3.Zero, Quaternion.Identity));
        Assert.True(Logs.Contains(typeof(ParticlePoolElement).FullName + " is not exist", LogLevel.Warning));
        manager.WarmPool<PrefabPoolElement>(2, false);
        manager.WarmPool<PrefabPoolElement>(2, false);
        Assert.True(Logs.Contains("plain has already been created", LogLevel.Warning));
    }

    [Fact]
    public void ReleasingAllSwitchesEachOffAndSkipsDestroyedOnes()
    {
        var manager = Manager(awake: false);
        var template = Template("coin");
        var kept = manager.SpawnObject(template, Vector3.Zero, Quaternion.Identity);
        var gone = manager.SpawnObject(template, Vector3.Zero, Quaternion.Identity);
        // Destroyed behind the manager's back while its pool still counts it as in use. Releasing
        // all must pass over it, and the next spawn must return the surviving instance.
        EngineObject.DestroyImmediate(gone);

        manager.ReleaseAllObject();
        Assert.False(kept.ActiveSelf);
        Assert.Equal(0, Logs.Count(LogLevel.Error));
        Assert.Same(kept, manager.SpawnObject(template, Vector3.Zero, Quaternion.Identity));
    }

    [Fact]
    public void AnInterfacePoolStretchesOverItsContainer()
    {
        var manager = Manager();
        var canvas = new SceneObject("ui").AddComponent<RectTransform>();
        manager.UIContainer = canvas;
        var instance = manager.SpawnObject(Template("label"), Vector3.Zero, Quaternion.Identity, 0f, isUI: true);
        var container = Assert.IsType<RectTransform>(instance.Transform.Parent);
        Assert.Same(canvas, container.Parent);
        // Anchors from (0, 0) to (1, 1) with zero offsets make the container fill its parent
        // exactly.
        Assert.Equal((Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero), (container.AnchorMin, container.AnchorMax, container.OffsetMin, container.OffsetMax));

        manager.AddPrefab(Template("badge").AddComponent<PrefabPoolElement>());
        // Requests by type take a different route from requests by template, so the interface
        // container is checked for both.
        var element = manager.SpawnObject<PrefabPoolElement>(Vector3.Zero, Quaternion.Identity, 0f, isUI: true)!;
        var typedContainer = Assert.IsType<RectTransform>(element.Transform.Parent);
        Assert.Same(canvas, typedContainer.Parent);
    }
}
