/*
 * Grows or shrinks the list of held copies, Spawneds, at its end to reach a wanted count. Creation
 * goes through DoSpawn, which tries the pools if configured and otherwise instantiates; removal
 * goes through DoDespawn, which offers the copy to the pools and destroys it if they do not take
 * it. Neither of these two touches Spawneds, so their callers must keep the list in step.
 */
using Marrowby.Engine;
using Pools = Tessel.Pooling.Pooling;

namespace Tessel;

/// <summary>Keeps a wanted number of copies of a template under a spawn root, through the pools when asked.</summary>
public partial class SimpleSpawner : Component
{
    public Transform? customSpawnRoot;

    public EngineObject? prefab;

    public ConfigBase config = new();

    public ConfigEvents events = new();

    /// <summary>The copies held, in spawn order; may hold copies that outside code destroyed.</summary>
    public List<EngineObject?> Spawneds { get; } = [];

    public Transform SpawnRoot => customSpawnRoot.Exists() ? customSpawnRoot! : Transform;

    public virtual EngineObject? Prefab => prefab;

    public ConfigBase Config => config;

    public ConfigEvents Events => events;

    /// <summary>
    /// A value that is not an EngineObject sets the prefab to null.
    /// </summary>
    public void SetPrefab(object? o) => prefab = o as EngineObject;

    /// <summary>Brings the number of held copies to <paramref name="count"/>: new ones appended, the newest removed first.</summary>
    public void Spawn(int count)
    {
        if (config.despawnBeforeSpawn)
        {
            DoDespawnAll();
        }
        if (!Prefab.Exists())
        {
            return;
        }
        // A negative count acts as 0. With 3 held, a count of 5 adds 2 and a count of 1 removes
        // the last 2.
        count = Math.Max(0, count);
        while (Spawneds.Count < count)
        {
            Spawneds.Add(DoSpawn(Prefab));
        }
        while (Spawneds.Count > count)
        {
            DoDespawn(Spawneds[^1]);
            Spawneds.RemoveAt(Spawneds.Count - 1);
        }
    }

    /// <summary>Spawns one more copy per step walked, <paramref name="count"/> in all.</summary>
    public IEnumerable<EngineObject?> SpawnMore(int count)
    {
        // As an iterator, this runs only while it is walked: stopping after 2 of 5 leaves 2
        // copies, and walking the result again spawns more.
        if (!Prefab.Exists() || count < 0)
        {
            yield break;
        }
        for (var i = 0; i < count; i++)
        {
            var copy = DoSpawn(Prefab);
            Spawneds.Add(copy);
            yield return copy;
        }
    }

    public void Despawn(EngineObject? inst)
    {
        Spawneds.Remove(inst);
        DoDespawn(inst);
    }

    public EngineObject? DoSpawn(EngineObject? template)
    {
        if (!template.Exists())
        {
            return null;
        }
        EngineObject? copy = config.usePooling ? Pools.Spawn(template!, SpawnRoot) : null;
        // Reached with null when pooling is off, and also covers a pool that gives no live copy.
        if (!copy.Exists())
        {
            copy = EngineObject.Instantiate(template!, SpawnRoot);
        }
        if (config.spawnResetTransform && Pooling.Pool.SceneObjectOf(copy!) is { } sceneObject)
        {
            sceneObject.Transform.ResetToIdentity(config.spawnResetScale);
        }
        events.onSpawned.Invoke(copy);
        return copy;
    }

    public void DoDespawn(EngineObject? copy)
    {
        if (!copy.Exists())
        {
            return;
        }
        // With pooling off the pools are not asked. Destroying the scene object where there is one
        // keeps a component copy from leaving its object behind.
        if (!config.usePooling || !Pools.Despawn(copy!))
        {
            var sceneObject = Pooling.Pool.SceneObjectOf(copy!);
            EngineObject.Destroy(sceneObject.Exists() ? sceneObject : copy);
        }
        events.onDespawned.Invoke(copy);
    }

    public void DoDespawnAll()
    {
        // Handlers of onDespawned must not change Spawneds here, because altering a list during
        // foreach makes it throw.
        foreach (var copy in Spawneds)
        {
            DoDespawn(copy);
        }
        Spawneds.Clear();
    }

    protected override void OnWake()
    {
        if (config.clearRootOnAwake)
        {
            SpawnRoot.ClearChildren(false, false);
        }
    }

    protected override void OnDisabled()
    {
        if (!config.despawnOnDisable)
        {
            return;
        }
        // This only reports the clash; the despawn below still runs.
        if (SpawnRoot == Transform)
        {
            Log.Error("The engine does not allow re-parenting children while their parent is being disabled; a separate spawn root below the spawner works.", this);
        }
        DoDespawnAll();
    }
}
