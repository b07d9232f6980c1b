/*
 * Resolves one canvas tree in four passes over a pre-order list of its active objects, in which
 * parents precede children. Backward passes let children work out their sizes before their
 * parents; forward passes settle parents before their children. Heights come second so that they
 * can use the widths already set.
 */
namespace Marrowby.Engine;

/// <summary>Layout: sizes are asked for bottom-up and set top-down, widths first, then heights.</summary>
public sealed partial class UiSystem
{
    private void ResolveLayout(Canvas root)
    {
        // The null layer keeps nested canvases in the walk; the list is shared with Signature,
        // which refills it.
        UiWalk.Collect(root.Transform, _walk, null);
        for (int i = _walk.Count - 1; i >= 0; i--)
        {
            ForEach<ILayoutElement>(_walk[i], static e => e.CalculateLayoutInputHorizontal());
        }
        for (int i = 0; i < _walk.Count; i++)
        {
            // Self controllers go first, so a group on the same object works with the size they
            // have just set.
            ForEach<ILayoutSelfController>(_walk[i], static c => c.SetLayoutHorizontal());
            ForEachGroup(_walk[i], static c => c.SetLayoutHorizontal());
        }
        for (int i = _walk.Count - 1; i >= 0; i--)
        {
            ForEach<ILayoutElement>(_walk[i], static e => e.CalculateLayoutInputVertical());
        }
        for (int i = 0; i < _walk.Count; i++)
        {
            ForEach<ILayoutSelfController>(_walk[i], static c => c.SetLayoutVertical());
            ForEachGroup(_walk[i], static c => c.SetLayoutVertical());
        }
    }

    private static void ForEach<T>(Transform t, Action<T> call)
        where T : class
    {
        var components = t.SceneObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is T target && components[i].IsActiveAndEnabled)
            {
                Guarded(components[i], target, call);
            }
        }
    }

    private static void ForEachGroup(Transform t, Action<ILayoutController> call)
    {
        var components = t.SceneObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            // Self controllers are left out because ForEach has already called them for this axis.
            if (components[i] is ILayoutController target and not ILayoutSelfController && components[i].IsActiveAndEnabled)
            {
                Guarded(components[i], target, call);
            }
        }
    }

    private static void Guarded<T>(Component owner, T target, Action<T> call)
    {
        // A throwing component is logged and skipped, so the rest of the pass still runs.
        try
        {
            call(target);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, owner);
        }
    }
}
