namespace Marrowby.Engine;

/// <summary>
/// Base of everything the engine owns and can destroy: scene objects, their components and
/// configuration assets. A destroyed object stays reachable through old references but counts as
/// absent: test it with <see cref="Exists"/>, which also works behind an interface or a generic.
/// </summary>
public abstract class EngineObject
{
    private static int _fallbackId;

    protected EngineObject()
    {
        InstanceId = World.CurrentOrNull?.NextInstanceId() ?? Interlocked.Decrement(ref _fallbackId);
    }

    /// <summary>The name shown in logs and found by name look-ups.</summary>
    public virtual string Name { get; set; } = "";

    /// <summary>Unique within a world; templates and their copies have different ids.</summary>
    public int InstanceId { get; }

    /// <summary>True once destruction has taken effect (at the end of the frame it was asked for, or at once).</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>True between a call to <see cref="Destroy"/> and the end of that frame.</summary>
    public bool IsDestroyPending { get; internal set; }

    /// <summary>True when <paramref name="value"/> is not null and, if it is an engine object, not destroyed.</summary>
    public static bool Exists(object? value) => value switch
    {
        null => false,
        EngineObject engineObject => !engineObject.IsDestroyed,
        _ => true,
    };

    /// <summary>
    /// Destroys an object at the end of the current frame, or after <paramref name="delaySeconds"/> of game time.
    /// A component goes alone; a scene object takes its children and components with it.
    /// </summary>
    public static void Destroy(EngineObject? target, float delaySeconds = 0f)
    {
        if (target is null || target.IsDestroyed)
        {
            return;
        }
        World.Current.Lifecycle.ScheduleDestroy(target, delaySeconds);
    }

    /// <summary>Destroys an object now, running its disable and destroy hooks before returning.</summary>
    public static void DestroyImmediate(EngineObject? target)
    {
        if (target is null || target.IsDestroyed)
        {
            return;
        }
        World.Current.Lifecycle.DestroyNow(target);
    }

    /// <summary>
    /// A deep copy of a scene object (with its children and components) or of a configuration asset.
    /// References between parts of the copied hierarchy point into the copy; others are shared.
    /// The copy wakes at once when it lands in a running scene.
    /// </summary>
    public static T Instantiate<T>(T original, Transform? parent = null)
        where T : EngineObject
        => Cloner.Instantiate(original, parent, null, null);

    /// <inheritdoc cref="Instantiate{T}(T, Transform?)"/>
    public static T Instantiate<T>(T original, Vector3 position, Quaternion rotation, Transform? parent = null)
        where T : EngineObject
        => Cloner.Instantiate(original, parent, position, rotation);

    /// <summary>Moves a root scene object (or a component's root) out of its scene so that it survives scene loads.</summary>
    public static void KeepAcrossLoads(EngineObject target)
    {
        var sceneObject = target switch
        {
            SceneObject o => o,
            Component c => c.SceneObject,
            _ => null,
        };
        if (sceneObject is null || sceneObject.IsDestroyed)
        {
            return;
        }
        World.Current.SceneState.Keep(sceneObject.Transform.Root.SceneObject);
    }

    public override string ToString() => $"{Name} ({GetType().Name})";
}
