using System.Reflection;
using Marrowby.Engine;

namespace Korvane.Core.Runtime.Singleton;

/// <summary>
/// The instance slot and the wake-up rules shared by <see cref="Singleton{T}"/> and
/// <see cref="SerializedSingleton{T}"/>. The slot is per world, so every world starts without instances.
/// </summary>
/// <typeparam name="T">The singleton type.</typeparam>
internal static class SingletonCore<T>
    where T : Component
{
    private static readonly WorldLocal<T?> Stored = new();

    /// <summary>The stored instance, or null when none woke or its object is gone.</summary>
    public static T? Instance => Stored.Value.OrNull();

    /// <summary>
    /// Runs the wake-up of <paramref name="self"/>. A copy that wakes while a live instance is stored goes at the
    /// end of the frame without <paramref name="init"/>; otherwise the waking copy becomes the instance, any other
    /// live copies are removed at once, and <paramref name="init"/> runs on it. So of several copies in one scene
    /// exactly one survives, and it is the one that ran its initialisation.
    /// </summary>
    public static void Wake(T self, Action init)
    {
        var stored = Instance;
        if (stored is not null && !ReferenceEquals(stored, self))
        {
            EngineObject.Destroy(self.SceneObject);
            return;
        }
        if (stored is null)
        {
            GetInstance(self);
        }
        if (ReferenceEquals(Instance, self))
        {
            init();
        }
    }

    /// <summary>
    /// Makes sure an instance is stored: the waking copy when given and live, else the first live copy, else
    /// one made from the template named by <see cref="SingletonAttribute"/>.
    /// </summary>
    internal static void GetInstance(T? waking)
    {
        if (Instance is not null)
        {
            return;
        }
        var attribute = typeof(T).GetCustomAttribute<SingletonAttribute>(inherit: true);
        var live = LiveCopies();
        if (live.Count > 0)
        {
            var keep = waking is not null && live.Contains(waking) ? waking : live[0];
            Stored.Value = keep;
            if (live.Count > 1)
            {
                Log.Warning($"There is more than one instance of Singleton of type \"{typeof(T)}\". Keeping the first. Destroying the others.");
                foreach (var other in live)
                {
                    if (!ReferenceEquals(other, keep))
                    {
                        EngineObject.DestroyImmediate(other.SceneObject);
                    }
                }
            }
            if (attribute is { IsDontDestroy: true })
            {
                EngineObject.KeepAcrossLoads(keep);
            }
            return;
        }
        BuildFromTemplate(attribute);
    }

    private static List<T> LiveCopies()
    {
        var live = new List<T>();
        foreach (var candidate in SceneObject.FindAll<T>())
        {
            if (!candidate.SceneObject.IsDestroyPending)
            {
                live.Add(candidate);
            }
        }
        return live;
    }

    private static void BuildFromTemplate(SingletonAttribute? attribute)
    {
        var name = typeof(T).ToString();
        if (attribute is null)
        {
            Log.Error($"{name}class does not have SingletonAttribute ! Please add SingletonAttribute for {name}");
        }
        else if (string.IsNullOrEmpty(attribute.Name))
        {
            Log.Error($"Cannot find prefab of {name}");
        }
        else if (Assets.Load<SceneObject>(attribute.Name) is { } template)
        {
            var copy = EngineObject.Instantiate(template);
            copy.Name = name;
            var component = copy.GetComponent<T>();
            if (component is not null)
            {
                Stored.Value = component;
                return;
            }
            Log.Error($"Cannot find prefab of {name}! Put prefab of{name} into Resources folder");
        }
        else
        {
            Log.Error($"Cannot find prefab of {name}! Put prefab of{name} into Resources folder");
        }
        Stored.Value = null;
    }
}
