using Marrowby.Engine;

namespace Tessel.Pooling;

/// <summary>
/// The copies of one template: those waiting (inactive, under this pool's object) and every copy this
/// pool has made. Waiting copies are handed out last in, first out.
/// </summary>
/// <remarks>
/// Kept apart from the engine's <see cref="ObjectPool"/>: that one puts a reused copy back at its template's
/// local pose and pools per scene object, while here a reused copy keeps its world pose when re-parented
/// and a component template has a pool of its own.
/// </remarks>
public sealed class Pool : Component
{
    public EngineObject? prefab;

    private readonly List<EngineObject> pooleds = [];
    private readonly HashSet<EngineObject> instances = new(ReferenceEqualityComparer.Instance);

    public EngineObject? Prefab
    {
        get => prefab;
        set => prefab = value;
    }

    public int PooledCount => pooleds.Count;

    public int InstancedCount => instances.Count;

    public bool IsInstance(EngineObject? copy) => copy is not null && instances.Contains(copy);

    /// <summary>Whether the copy is waiting in this pool.</summary>
    public bool IsPooled(EngineObject? copy) => copy is not null && pooleds.Contains(copy);

    /// <summary>Puts a copy to wait, switched off under this pool. A copy already waiting is not added again.</summary>
    public void PoolInstance(EngineObject o)
    {
        if (pooleds.Contains(o))
        {
            return;
        }
        if (SceneObjectOf(o) is { } sceneObject && sceneObject.Exists())
        {
            sceneObject.SetActive(false);
            sceneObject.Transform.SetParent(Transform, keepWorldPose: true);
        }
        pooleds.Add(o);
        (o as IPoolee)?.OnPooled();
    }

    /// <summary>A new copy of the template under <paramref name="parent"/>, or none when the template is not a <typeparamref name="T"/>.</summary>
    public T? CreateInstance<T>(Transform? parent)
        where T : EngineObject
    {
        if (prefab is not T template)
        {
            return null;
        }
        var copy = EngineObject.Instantiate(template, parent);
        instances.Add(copy);
        (copy as IPoolee)?.OnPoolInstantiated();
        return copy;
    }

    /// <summary>
    /// The most recently pooled waiting <typeparamref name="T"/>, active again under <paramref name="parent"/>;
    /// none when none waits. A copy that outside code destroyed, or asked to destroy this frame, is taken
    /// out and none is answered, so the caller makes a fresh copy instead of reviving one about to vanish.
    /// </summary>
    public T? UnpoolInstance<T>(Transform? parent)
        where T : EngineObject
    {
        var index = pooleds.FindLastIndex(static p => p is T);
        if (index < 0)
        {
            return null;
        }
        var copy = (T)pooleds[index];
        pooleds.RemoveAt(index);
        if (IsGoing(copy))
        {
            return null;
        }
        if (SceneObjectOf(copy) is { } sceneObject && sceneObject.Exists())
        {
            sceneObject.Transform.SetParent(parent, keepWorldPose: true);
            sceneObject.SetActive(true);
        }
        (copy as IPoolee)?.OnUnpooled();
        return copy;
    }

    /// <summary>Destroys the waiting copies, and with <paramref name="includeInstanceds"/> the handed-out ones; true when anything was alive.</summary>
    public bool Clear(bool includeInstanceds)
    {
        var destroyed = false;
        foreach (var waiting in pooleds)
        {
            destroyed |= DestroyNow(waiting);
        }
        pooleds.Clear();
        instances.RemoveWhere(static i => !i.Exists());
        if (includeInstanceds)
        {
            foreach (var instance in instances)
            {
                destroyed |= DestroyNow(instance);
            }
            instances.Clear();
        }
        return destroyed;
    }

    internal static SceneObject? SceneObjectOf(EngineObject o) => o switch
    {
        SceneObject sceneObject => sceneObject,
        Component component => component.SceneObject,
        _ => null,
    };

    // Destruction asked for this frame lands at its end, on the copy or on any object above it.
    private static bool IsGoing(EngineObject o)
    {
        if (!o.Exists() || o.IsDestroyPending)
        {
            return true;
        }
        for (var t = SceneObjectOf(o)?.Transform; t is not null; t = t.Parent)
        {
            if (t.SceneObject.IsDestroyPending)
            {
                return true;
            }
        }
        return false;
    }

    private static bool DestroyNow(EngineObject o)
    {
        if (!o.Exists())
        {
            return false;
        }
        EngineObject.DestroyImmediate((EngineObject?)SceneObjectOf(o) ?? o);
        return true;
    }
}
