using Marrowby.Engine;

namespace Tessel;

/// <summary>
/// Extension operations on scene objects, transforms and components: cached component finders, hierarchy walks
/// and clearing, child paths, UI rectangles, sprites, cameras and small timed routines.
/// </summary>
public static partial class ObjectExtensions
{
    /// <summary>Whether the game is running rather than being edited; there is no editor, so always true.</summary>
    private static bool IsPlaying => true;

    public static void AutoFind<T>(this Component? o, ref T? target)
        where T : class
    {
        _ = o;
        target = SceneObject.FindFirst<T>();
    }

    public static void AutoFind<T>(this Component? o, ref T[] targets)
        where T : class
    {
        _ = o;
        targets = SceneObject.FindAll<T>();
    }

    public static void AutoGet<T>(this Component o, ref T? target, GetDir dir = GetDir.Self, bool includeInactive = false)
        where T : class
        => target = dir switch
        {
            GetDir.Parent => o.GetComponentInParent<T>(),
            GetDir.Child => o.GetComponentInChildren<T>(includeInactive),
            _ => o.GetComponent<T>(),
        };

    public static T[] AutoGet<T>(this Component o, GetDir dir = GetDir.Self, bool includeInactive = false)
        where T : class
        => dir switch
        {
            GetDir.Parent => o.GetComponentsInParent<T>(includeInactive),
            GetDir.Child => o.GetComponentsInChildren<T>(includeInactive),
            _ => o.GetComponents<T>(),
        };

    /// <summary>The cached component while it lives; otherwise a fresh search below o, stored even when it finds nothing.</summary>
    public static T? AutoGetAndCache<T>(this Component? o, ref T? t, bool includeInactive = false)
        where T : class
        => CachedSingle(o, ref t, c => c.GetComponentInChildren<T>(includeInactive));

    public static T[]? AutoGetAndCache<T>(this Component? o, ref T[]? ts, bool includeInactive = false)
        where T : class
        => CachedArray(o, ref ts, c => c.GetComponentsInChildren<T>(includeInactive));

    public static T? AutoGetParentAndCache<T>(this Component? o, ref T? t, bool includeInactive = false)
        where T : class
        => CachedSingle(o, ref t, c =>
        {
            T? found = null;
            return DoAutoGetParentAndCache(c, ref found, includeInactive);
        });

    public static T[]? AutoGetParentAndCache<T>(this Component? o, ref T[]? t, bool includeInactive = false)
        where T : class
        => CachedArray(o, ref t, c =>
        {
            T[]? found = null;
            return DoAutoGetParentAndCache(c, ref found, includeInactive);
        });

    /// <summary>The uncached search among the object and its parents.</summary>
    public static T? DoAutoGetParentAndCache<T>(this Component o, ref T? t, bool includeInactive = false)
        where T : class
    {
        _ = t;
        return includeInactive ? o.GetComponentsInParent<T>(true).TryGet(0) : o.GetComponentInParent<T>();
    }

    public static T[] DoAutoGetParentAndCache<T>(this Component o, ref T[]? t, bool includeInactive = false)
        where T : class
    {
        _ = t;
        return o.GetComponentsInParent<T>(includeInactive);
    }

    /// <summary>The cached sequence, or the getter's result stored on first use.</summary>
    public static IE? AutoIEAndCache<IE>(this Component? o, ref IE? l, Func<IE?> getter)
        where IE : class
    {
        _ = o;
        if (!IsPlaying)
        {
            return getter();
        }
        return l ??= getter();
    }

    /// <summary>The live T on the object, or a new one.</summary>
    public static T GetOrAddComponent<T>(this SceneObject go)
        where T : Component, new()
        => go.GetComponent<T>() ?? go.AddComponent<T>();

    private static T? CachedSingle<T>(Component? o, ref T? cache, Func<Component, T?> search)
        where T : class
    {
        if (!o.Exists())
        {
            return cache;
        }
        if (!IsPlaying)
        {
            return search(o!);
        }
        if (cache is not null && (cache is not EngineObject || cache.Exists()))
        {
            return cache;
        }
        cache = search(o!);
        return cache;
    }

    private static T[]? CachedArray<T>(Component? o, ref T[]? cache, Func<Component, T[]> search)
    {
        if (!o.Exists())
        {
            return cache;
        }
        if (!IsPlaying)
        {
            return search(o!);
        }
        return cache ??= search(o!);
    }
}
