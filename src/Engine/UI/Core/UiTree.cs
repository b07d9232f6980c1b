namespace Marrowby.Engine;

/// <summary>Allocation-free walks up a UI tree.</summary>
internal static class UiTree
{
    /// <summary>The first component of type T on the transform's object or above it, or null.</summary>
    public static T? FindUp<T>(Transform? start)
        where T : class
    {
        for (var t = start; t is not null; t = t.Parent)
        {
            var components = t.SceneObject.Components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is T found && !components[i].IsDestroyed)
                {
                    return found;
                }
            }
        }
        return null;
    }

    /// <summary>The nearest canvas on the transform's object or above it.</summary>
    public static Canvas? FindCanvas(Transform start) => FindUp<Canvas>(start);

    /// <summary>The first component of type T on this object only.</summary>
    public static T? Own<T>(SceneObject owner)
        where T : class
    {
        var components = owner.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is T found && !components[i].IsDestroyed)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>Whether every canvas from this object up to its root is enabled.</summary>
    public static bool CanvasChainEnabled(Transform start)
    {
        for (var t = start; t is not null; t = t.Parent)
        {
            if (Own<Canvas>(t.SceneObject) is { Enabled: false })
            {
                return false;
            }
        }
        return true;
    }
}
