namespace Marrowby.Engine;

/// <summary>
/// Spawning and despawning by template in the current world: spawn reuses a despawned copy of the same
/// template when there is one and copies the template otherwise. A template may be an object or one of
/// its components; spawning a component gives the copy's component of the same type.
/// </summary>
public static class ObjectPool
{
    private static PoolSystem Pools => World.Current.GetSystem<PoolSystem>();

    /// <summary>Makes switched-off copies ahead of time until <paramref name="count"/> are free.</summary>
    public static void Prewarm(EngineObject template, int count) => Pools.Prewarm(ObjectOf(template), count);

    /// <summary>A copy of <paramref name="template"/> at a world position and rotation, under <paramref name="parent"/> when given.</summary>
    public static T Spawn<T>(T template, Vector3 position, Quaternion rotation, Transform? parent = null)
        where T : EngineObject
        => Result(template, Pools.Spawn(ObjectOf(template), position, rotation, parent));

    /// <summary>A copy of <paramref name="template"/> with the template's local pose, under <paramref name="parent"/> when given.</summary>
    public static T Spawn<T>(T template, Transform? parent = null)
        where T : EngineObject
        => Result(template, Pools.Spawn(ObjectOf(template), null, null, parent));

    /// <summary>Switches a spawned copy off for reuse, now or after <paramref name="delaySeconds"/> of game time. Despawning anything else logs a warning.</summary>
    public static void Despawn(EngineObject instance, float delaySeconds = 0f) => Pools.Despawn(ObjectOf(instance), delaySeconds);

    /// <summary>True for a copy that was spawned and has not been despawned or destroyed.</summary>
    public static bool IsSpawned(EngineObject instance) => Pools.IsSpawned(ObjectOf(instance));

    /// <summary>Despawns every spawned copy (of one template, when given); returns how many.</summary>
    public static int DespawnAll(EngineObject? template = null) => Pools.DespawnAll(template is null ? null : ObjectOf(template));

    public static int SpawnedCount(EngineObject template) => Pools.SpawnedCount(ObjectOf(template));

    public static int FreeCount(EngineObject template) => Pools.FreeCount(ObjectOf(template));

    private static SceneObject ObjectOf(EngineObject value) => value switch
    {
        SceneObject o => o,
        Component c => c.SceneObject,
        null => throw new ArgumentNullException(nameof(value)),
        _ => throw new ArgumentException($"{value.GetType().Name} is not a scene object or a component.", nameof(value)),
    };

    private static T Result<T>(T template, SceneObject instance)
        where T : EngineObject
        => template switch
        {
            SceneObject => (T)(object)instance,
            _ => (T)(object)(instance.GetComponent(template.GetType())
                ?? throw new InvalidOperationException($"The copy of {template.Name} has no {template.GetType().Name}.")),
        };
}
