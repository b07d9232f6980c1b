using Marrowby.Engine;

namespace Tessel.Pool;

public partial class PoolManager
{
    /// <summary>Hands out an instance of a template at a world position and rotation, making its pool when needed.</summary>
    public SceneObject SpawnObject(SceneObject prefab, Vector3 position, Quaternion rotation, float lifeTime = 0f, bool isUI = false)
    {
        Populate();
        if (!_prefabGOLookup.ContainsKey(prefab))
        {
            WarmPool(prefab, 1, isUI);
        }
        var pool = _prefabGOLookup[prefab];
        var instance = pool.GetItem();
        instance.Transform.SetPositionAndRotation(position, rotation);
        instance.SetActive(true);
        _instanceGOLookup[instance] = pool;
        return instance;
    }

    /// <summary>
    /// Hands out an element of type T placed relative to its pool's container; null, after the warm-up's
    /// warning, when no template of T is registered.
    /// </summary>
    public PrefabPoolElement? SpawnObject<T>(Vector3 position, Quaternion rotation, float lifeTime = 0f, bool isUI = false)
        where T : PrefabPoolElement
    {
        Populate();
        if (!_prefabTypeLookup.ContainsKey(typeof(T)))
        {
            WarmPool<T>(1, isUI);
        }
        if (!_prefabTypeLookup.TryGetValue(typeof(T), out var pool))
        {
            return null;
        }
        var element = pool.GetItem();
        element.Transform.SetLocalPositionAndRotation(position, rotation);
        element.SceneObject.SetActive(true);
        _instanceTypeLookup[element] = pool;
        return element;
    }

    /// <summary>An instance at the origin with no rotation; it is not played.</summary>
    public SceneObject SpawnAndPlay(SceneObject prefab, float lifeTime = 0f, bool isUI = false)
        => SpawnObject(prefab, Vector3.Zero, Quaternion.Identity, lifeTime, isUI);

    /// <summary>An element at the origin with no rotation; it is not played.</summary>
    public PrefabPoolElement? SpawnAndPlay<T>(float lifeTime = 0f, bool isUI = false)
        where T : PrefabPoolElement
        => SpawnObject<T>(Vector3.Zero, Quaternion.Identity, lifeTime, isUI);

    /// <summary>Elements at one position while fewer than <paramref name="quantity"/> have been made (2.5 makes three).</summary>
    public void SpawnListObj<T>(Vector3 position, float quantity, float lifeTime = 0f, bool isUI = false)
        where T : PrefabPoolElement
    {
        for (var made = 0; made < quantity; made++)
        {
            SpawnObject<T>(position, Quaternion.Identity, lifeTime, isUI);
        }
    }

    /// <summary>One element at each owner's world position, in array order.</summary>
    public void SpawnListObj<T>(Transform[] owners, float lifeTime = 0f, bool isUI = false)
        where T : PrefabPoolElement
    {
        foreach (var owner in owners)
        {
            SpawnObject<T>(owner.Position, Quaternion.Identity, lifeTime, isUI);
        }
    }
}
