/*
 * Reads a sorting layer and order from one canvas or renderer and writes them, plus the offsets,
 * to a set of renderers. Inherit settles the source first and returns with nothing written if it
 * finds no usable one. It runs on each enable, so a later change of the source shows only after
 * another call.
 */
using Marrowby.Engine;

namespace Tessel;

/// <summary>Copies a parent canvas's or renderer's draw order, with offsets, onto renderers below.</summary>
public sealed class InheritSorting : Component
{
    public enum ParentType
    {
        Canvas = 0,
        Renderer = 1,
    }

    public ParentType parentType = ParentType.Canvas;
    public int offsetLayer;
    public int offsetOrder;
    public Component? manualParent;
    public Renderer[] manualRenderers = [];

    public void Inherit()
    {
        int layer;
        int order;
        switch (parentType)
        {
            case ParentType.Renderer:
                var renderer = manualParent as Renderer ?? GetComponentInParent<Renderer>();
                if (!renderer.Exists())
                {
                    return;
                }
                (layer, order) = (renderer!.GetSortingLayerId(), renderer!.GetSortingOrder());
                break;
            case ParentType.Canvas:
                // The test is for the exact type, so a manual parent of any other type falls back
                // to the search.
                var canvas = manualParent?.GetType() == typeof(Canvas) ? (Canvas)manualParent : GetComponentInParent<Canvas>();
                if (!canvas.Exists() || !(canvas!.IsRootCanvas || canvas.OverrideSorting))
                {
                    return;
                }
                // Canvases keep one sorting layer, the first.
                (layer, order) = (0, canvas.SortingOrder);
                break;
            default:
                return;
        }
        var targets = manualRenderers.Length > 0 ? manualRenderers : GetComponentsInChildren<Renderer>(false);
        foreach (var target in targets)
        {
            // Offsets add to the source's values and replace the target's own: source order 5 with
            // offsetOrder 2 sets 7.
            target.SetSortingLayerId(layer + offsetLayer);
            target.SetSortingOrder(order + offsetOrder);
        }
    }

    protected override void OnEnabled() => Inherit();
}
