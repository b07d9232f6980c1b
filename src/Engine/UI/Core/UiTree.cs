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

    /// <summary>
    /// Orders two transforms as a walk of the hierarchy meets them: negative when <paramref name="a"/>
    /// comes first. Roots compare by their place among their scene's roots.
    /// </summary>
    public static int CompareHierarchy(Transform a, Transform b)
    {
        const int MaxDepth = 64;
        Span<int> pathA = stackalloc int[MaxDepth];
        Span<int> pathB = stackalloc int[MaxDepth];
        int lengthA = Path(a, pathA);
        int lengthB = Path(b, pathB);
        int shared = Math.Min(lengthA, lengthB);
        for (int i = 0; i < shared; i++)
        {
            int byIndex = pathA[i].CompareTo(pathB[i]);
            if (byIndex != 0)
            {
                return byIndex;
            }
        }
        return lengthA.CompareTo(lengthB);
    }

    // Sibling indices from the root down, deepest levels cut off beyond the buffer.
    private static int Path(Transform t, Span<int> into)
    {
        int depth = 0;
        for (var p = t; p is not null; p = p.Parent)
        {
            depth++;
        }
        int length = Math.Min(depth, into.Length);
        int level = depth;
        for (var p = t; p is not null; p = p.Parent)
        {
            level--;
            if (level < length)
            {
                into[level] = p.GetSiblingIndex();
            }
        }
        return length;
    }
}
