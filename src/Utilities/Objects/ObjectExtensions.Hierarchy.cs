using Marrowby.Engine;

namespace Tessel;

public static partial class ObjectExtensions
{
    /// <summary>Sets the layer of the object and every descendant, parents first.</summary>
    public static void SetLayer(this SceneObject go, int layer) => go.Transform.DoDeep(t => t.SceneObject.Layer = layer);

    /// <summary>Visits the transform and its descendants depth first, each node before (or after) its children.</summary>
    public static void DoDeep(this Transform aParent, Action<Transform>? action, bool parentFirst = true)
    {
        if (action is null)
        {
            return;
        }
        if (parentFirst)
        {
            action(aParent);
        }
        foreach (var child in aParent.Children.ToArray())
        {
            child.DoDeep(action, parentFirst);
        }
        if (!parentFirst)
        {
            action(aParent);
        }
    }

    /// <summary>A child (or child path) by name, else the first match deeper down in sibling order; never the parent itself.</summary>
    public static Transform? FindDeep(this Transform aParent, string aName)
    {
        var direct = aParent.Find(aName);
        if (direct is not null)
        {
            return direct;
        }
        foreach (var child in aParent.Children)
        {
            var found = child.FindDeep(aName);
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>Destroys the direct children that pass the test, last to first, at once or at the end of the frame.</summary>
    public static void ClearChildren(this Transform t, bool immediate = false, bool asset = false, Func<Transform, bool>? pred = null)
    {
        _ = asset;
        for (var i = t.ChildCount - 1; i >= 0; i--)
        {
            var child = t.GetChild(i);
            if (pred is null || pred(child))
            {
                DestroyObject(child.SceneObject, immediate);
            }
        }
    }

    /// <summary>
    /// Destroys the objects below <paramref name="t"/> that carry a T, last to first. The parent itself is spared
    /// even when it carries a T: clearing children must never take the object it was asked about.
    /// </summary>
    public static void ClearChildrenOfType<T>(this Transform t, bool immediate = false, bool asset = false)
        where T : class
    {
        _ = asset;
        var found = t.SceneObject.GetComponentsInChildren<T>(includeInactive: true);
        for (var i = found.Length - 1; i >= 0; i--)
        {
            if (found[i] is Component component && component.SceneObject != t.SceneObject)
            {
                DestroyObject(component.SceneObject, immediate);
            }
        }
    }

    /// <summary>The names from below the parent down to the child, joined with "/"; null when the child is not at or below the parent.</summary>
    public static string? GetPathFrom(this Transform? child, Transform? parent, bool includeRoot, bool includeChild)
    {
        if (child is null || parent is null || !child.IsChildOf(parent))
        {
            return null;
        }
        var names = new List<string>();
        if (includeChild && child != parent)
        {
            names.Add(child.SceneObject.Name);
        }
        for (var t = child.Parent; t is not null && child != parent && t != parent; t = t.Parent)
        {
            names.Add(t.SceneObject.Name);
        }
        if (includeRoot)
        {
            names.Add(parent.SceneObject.Name);
        }
        names.Reverse();
        return string.Join("/", names);
    }

    /// <summary>Parent steps from child to parent; −1 when the child is not at or below it.</summary>
    public static int GetDepthFrom(this Transform? child, Transform? parent)
    {
        if (child is null || parent is null || !child.IsChildOf(parent))
        {
            return -1;
        }
        var depth = 0;
        for (var t = child; t != parent; t = t.Parent!)
        {
            depth++;
        }
        return depth;
    }

    /// <summary>The child of that name, or a new one placed under the parent at identity.</summary>
    public static Transform GetOrCreateChildTransform(this Transform tParent, string name)
    {
        var found = tParent.Find(name);
        if (found is not null)
        {
            return found;
        }
        var made = new SceneObject(name).Transform;
        made.SetParent(tParent);
        made.ResetToIdentity();
        return made;
    }

    public static Transform GetOrCreateChildTransform(this Component c, string name) => c.Transform.GetOrCreateChildTransform(name);

    /// <summary>Each transform of the hierarchy mapped to its path of names from the root.</summary>
    public static Dictionary<Transform, string> GetChildPathDictionary(this Transform transform, string separator = "/", bool appendRoot = false)
    {
        var paths = new Dictionary<Transform, string> { [transform] = appendRoot ? transform.SceneObject.Name : "" };
        transform.DoDeep(t =>
        {
            if (t == transform)
            {
                return;
            }
            var parentPath = paths[t.Parent!];
            paths[t] = parentPath.Length == 0 ? t.SceneObject.Name : parentPath + separator + t.SceneObject.Name;
        });
        return paths;
    }

    public static void ResetToIdentity(this Transform t, bool withScale = true)
    {
        t.LocalPosition = Vector3.Zero;
        t.LocalEulerAngles = Vector3.Zero;
        if (withScale)
        {
            t.LocalScale = Vector3.One;
        }
    }

    private static void DestroyObject(SceneObject target, bool immediate)
    {
        if (immediate)
        {
            EngineObject.DestroyImmediate(target);
        }
        else
        {
            EngineObject.Destroy(target);
        }
    }
}
