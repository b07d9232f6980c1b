namespace Marrowby.Engine;

/// <summary>Finding the graphics under a screen point.</summary>
public sealed partial class EventSystem
{
    /// <summary>
    /// Every graphic under a screen point that can take pointers, topmost first: higher canvas layers
    /// before lower ones, later-drawn graphics before earlier ones within a layer. Graphics under a
    /// canvas group that does not block raycasts, outside an enclosing mask, or on a canvas without an
    /// enabled <see cref="GraphicRaycaster"/> are passed through.
    /// </summary>
    public void RaycastAll(Vector2 screenPoint, List<RaycastResult> results)
    {
        results.Clear();
        var layers = World.Current.GetSystem<UiSystem>().Layers;
        for (int l = layers.Count - 1; l >= 0; l--)
        {
            var layer = layers[l];
            if (layer.RootCanvas.RenderMode != CanvasRenderMode.ScreenSpaceOverlay)
            {
                continue;
            }
            var order = layer.RaycastOrder;
            for (int i = order.Count - 1; i >= 0; i--)
            {
                var graphic = order[i];
                if (Hits(graphic, screenPoint))
                {
                    results.Add(new RaycastResult(graphic, layer.SortingOrder, graphic.Depth, screenPoint));
                }
            }
        }
    }

    /// <summary>The topmost graphic under a screen point, or an invalid result.</summary>
    public RaycastResult RaycastTop(Vector2 screenPoint)
    {
        RaycastAll(screenPoint, _hits);
        return _hits.Count > 0 ? _hits[0] : default;
    }

    private static bool Hits(Graphic graphic, Vector2 screenPoint)
    {
        if (graphic.IsDestroyed || !graphic.IsActiveAndEnabled || !graphic.RaycastTarget)
        {
            return false;
        }
        var canvas = graphic.Canvas;
        if (canvas is null || UiTree.Own<GraphicRaycaster>(canvas.SceneObject) is not { IsActiveAndEnabled: true } raycaster)
        {
            return false;
        }
        var rect = graphic.RectTransform;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(rect, screenPoint, out var local) || !graphic.Raycast(local))
        {
            return false;
        }
        if (raycaster.IgnoreReversedGraphics && Vector3.Dot(rect.Forward, canvas.RootCanvas.RectTransform.Forward) < 0f)
        {
            return false;
        }
        return PassesFilters(graphic, screenPoint) && CanvasGroup.AllowsRaycasts(graphic.Transform);
    }

    // Masks, holes and other filters on the graphic's object and above may refuse the point.
    private static bool PassesFilters(Graphic graphic, Vector2 screenPoint)
    {
        bool innermost = true;
        for (var t = graphic.Transform; t is not null; t = t.Parent)
        {
            var components = t.SceneObject.Components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is not ICanvasRaycastFilter filter || !components[i].IsActiveAndEnabled)
                {
                    continue;
                }
                // A mask clips what is below it, not its own shape.
                if (filter is Mask && t == graphic.Transform)
                {
                    continue;
                }
                if (filter is (Mask or RectMask2D) && !graphic.Maskable)
                {
                    continue;
                }
                if (filter is Mask mask)
                {
                    if (mask.MaskEnabled)
                    {
                        if (!ShowsThrough(mask, innermost && graphic.ShowOutsideMask, screenPoint))
                        {
                            return false;
                        }
                        innermost = false;
                    }
                    continue;
                }
                if (!filter.IsRaycastLocationValid(screenPoint))
                {
                    return false;
                }
            }
            if (UiTree.Own<Canvas>(t.SceneObject) is { } canvas && canvas.IsRootCanvas)
            {
                break;
            }
        }
        return true;
    }

    // A graphic under a mask can be hit where it shows: inside the shape, or outside it when inverted.
    private static bool ShowsThrough(Mask mask, bool graphicInverts, Vector2 screenPoint)
    {
        bool inside = RectTransformUtility.RectangleContainsScreenPoint(mask.RectTransform, screenPoint);
        return inside != (mask.Inverse != graphicInverts);
    }
}
