using Marrowby.Engine;

namespace Tessel.Pooling;

/// <summary>
/// Pools keyed by template, living under a kept root "QZ_Pools". Spawning hands out a waiting copy
/// before making a new one; despawning returns a copy to the pool that made it.
/// </summary>
public static class Pooling
{
    public const string RootName = "QZ_Pools";
    public const string PoolPrefix = "QZ_Pool_";

    private static readonly WorldLocal<State> Current = new(static () => new State());

    /// <summary>Where pool objects are made; a new root is made when it is gone.</summary>
    public static Transform? PoolsParent
    {
        get => Current.Value.PoolsParent;
        set => Current.Value.PoolsParent = value;
    }

    /// <summary>Every pool made, in order; destroyed ones stay listed but are never used again.</summary>
    public static IReadOnlyList<Pool> Pools => Current.Value.Pools;

    public static T? Spawn<T>(T template)
        where T : EngineObject
        => Spawn(template, null);

    public static T? Spawn<T>(T template, Transform? parent)
        where T : EngineObject
    {
        var pool = GetOrCreatePool(template, true);
        if (!pool.Exists())
        {
            Log.Error($"Cannot find or create pool for {template}");
            return null;
        }
        // A waiting copy destroyed by outside code is dropped and a fresh one made; older waiting copies stay.
        return pool!.UnpoolInstance<T>(parent) ?? pool.CreateInstance<T>(parent);
    }

    /// <summary>Returns a copy to its pool. The template itself is refused with an error; an object no pool made, silently.</summary>
    public static bool Despawn<T>(T o)
        where T : EngineObject
    {
        if (FindPool(p => p.prefab is not null && ReferenceEquals(p.prefab, o)) is not null)
        {
            Log.Error($"Cannot despawn prefab {o}");
            return false;
        }
        var pool = GetOrCreatePool(o, false);
        if (!pool.Exists())
        {
            return false;
        }
        pool!.PoolInstance(o);
        return true;
    }

    public static void DespawnOrDestroy<T>(T o)
        where T : EngineObject
    {
        if (Despawn(o))
        {
            return;
        }
        var sceneObject = Pool.SceneObjectOf(o);
        EngineObject.Destroy(sceneObject.Exists() ? sceneObject : o);
    }

    public static bool ClearPool<T>(T template, bool includeInstanceds)
        where T : EngineObject
    {
        var pool = GetOrCreatePool(template, true);
        return pool.Exists() && pool!.Clear(includeInstanceds);
    }

    /// <summary>The live pool of a template (made when missing), or of a copy (never made).</summary>
    public static Pool? GetOrCreatePool(EngineObject o, bool isPrefab)
    {
        if (isPrefab)
        {
            return FindPool(p => ReferenceEquals(p.prefab, o)) ?? CreatePool(o);
        }
        return FindPool(p => p.IsInstance(o));
    }

    public static Pool CreatePool(EngineObject? o)
    {
        var state = Current.Value;
        if (!state.PoolsParent.Exists())
        {
            var root = new SceneObject(RootName);
            root.SetActive(false);
            root.AddComponent<PoolDebugger>();
            EngineObject.KeepAcrossLoads(root);
            state.PoolsParent = root.Transform;
        }
        var holder = new SceneObject(PoolPrefix + (o?.ToString() ?? ""));
        holder.Transform.SetParent(state.PoolsParent, keepWorldPose: true);
        var pool = holder.AddComponent<Pool>();
        pool.prefab = o;
        state.Pools.Add(pool);
        return pool;
    }

    // Dead pools are passed over, so a destroyed pool is replaced once rather than at every spawn.
    private static Pool? FindPool(Func<Pool, bool> match)
    {
        foreach (var pool in Current.Value.Pools)
        {
            if (pool.Exists() && match(pool))
            {
                return pool;
            }
        }
        return null;
    }

    private sealed class State
    {
        public Transform? PoolsParent { get; set; }

        public List<Pool> Pools { get; } = [];
    }
}
