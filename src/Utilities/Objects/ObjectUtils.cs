using Marrowby.Engine;

namespace Tessel;

/// <summary>Operations on scene objects as a whole: the object behind any engine object, scene searches, combined bounds, layout.</summary>
public static partial class ObjectUtils
{
    /// <summary>The object itself, the object a component sits on, or null for anything else.</summary>
    public static SceneObject? GetEntity<T>(T? obj) => obj switch
    {
        SceneObject o => o,
        Component c => c.SceneObject,
        _ => null,
    };

    /// <summary>Every T of the active scene, root by root in root order, inactive objects included; lazy.</summary>
    public static IEnumerable<T> GetSceneObjectsOfType<T>()
        where T : class
    {
        foreach (var root in Scenes.Active.RootObjects.ToArray())
        {
            foreach (var found in root.GetComponentsInChildren<T>(includeInactive: true))
            {
                yield return found;
            }
        }
    }

    public static T? GetSceneObjectOfType<T>()
        where T : class
        => GetSceneObjectsOfType<T>().FirstOrDefault();

    /// <summary>One (object, "scene") pair per loaded active T; empty when <paramref name="scene"/> is false. Assets are not searched.</summary>
    public static List<(T Object, string Source)> GetObjectsOfType<T>(bool scene = true, bool assets = true)
        where T : class
    {
        _ = assets;
        if (!scene)
        {
            return [];
        }
        return [.. SceneObject.FindAll<T>().Select(static o => (o, "scene"))];
    }

    /// <summary>The engine's instantiation of a template under a parent; <paramref name="connect"/> has no effect.</summary>
    public static T Instantiate<T>(T template, Transform? parent, bool connect = true)
        where T : EngineObject
    {
        _ = connect;
        return EngineObject.Instantiate(template, parent);
    }
}
