namespace Marrowby.Engine;

/// <summary>Lists the objects a canvas layer draws, in drawing order, into a reused list.</summary>
internal static class UiWalk
{
    /// <summary>
    /// Pre-order walk from <paramref name="start"/> over active objects, stopping at disabled canvases
    /// and at nested canvases that draw their own layer (other than <paramref name="layer"/> itself).
    /// With no layer given it walks the whole tree, for layout.
    /// </summary>
    public static void Collect(Transform start, List<Transform> into, Canvas? layer)
    {
        into.Clear();
        Visit(start, into, layer);
    }

    private static void Visit(Transform t, List<Transform> into, Canvas? layer)
    {
        if (!t.SceneObject.ActiveInHierarchy)
        {
            return;
        }
        if (layer is not null && UiTree.Own<Canvas>(t.SceneObject) is { } canvas && canvas != layer
            && (!canvas.Enabled || canvas.OwnsDrawList))
        {
            return;
        }
        into.Add(t);
        var children = t.Children;
        for (int i = 0; i < children.Count; i++)
        {
            Visit(children[i], into, layer);
        }
    }
}
