using Marrowby.Engine;

namespace Tessel;

/// <summary>Scroll-view positioning.</summary>
public static class UIUtils
{
    /// <summary>The normalized scroll position that brings <paramref name="viewPos"/> of <paramref name="view"/> onto <paramref name="scrollPos"/> of the viewport.</summary>
    public static Vector2 CalculateScrollNormalizedFromPosition(ScrollRect scroll, RectTransform view, Vector2 scrollPos, Vector2 viewPos, bool clamped = true)
    {
        if (scroll.Content is not { } content || scroll.Viewport is not { } viewport)
        {
            return scroll.NormalizedPosition;
        }
        var v = viewport.Rect;
        var c = content.Rect;
        var overflowX = MathF.Max(c.width - v.width, 0f);
        var overflowY = MathF.Max(c.height - v.height, 0f);
        Vector2 p = Math3DUtils.ChildToParentMatrix(view, viewport, true, false).MultiplyPoint3x4(viewPos);
        Vector2 centre = Math3DUtils.ChildToParentMatrix(content, viewport, true, false).MultiplyPoint3x4(c.Center);
        var current = scroll.NormalizedPosition;
        var x = scroll.Horizontal ? 0.5f + (p.x - centre.x) / overflowX - (scrollPos.x - v.Center.x) / overflowX : current.x;
        var y = scroll.Vertical ? 0.5f + (p.y - centre.y) / overflowY - (scrollPos.y - v.Center.y) / overflowY : current.y;
        if (clamped)
        {
            x = ClampNormalized(x);
            y = ClampNormalized(y);
        }
        return new Vector2(x, y);
    }

    public static Vector2 CalculateScrollNormalized(ScrollRect scroll, RectTransform view, Vector2 scrollPivot, Vector2 viewPivot, bool clamped = true, Vector2 viewOffset = default)
    {
        if (scroll.Content is null || scroll.Viewport is not { } viewport)
        {
            return scroll.NormalizedPosition;
        }
        var scrollPos = viewport.Rect.InnerLerp(scrollPivot);
        var viewPos = view.Rect.InnerLerp(viewPivot) - viewOffset;
        return CalculateScrollNormalizedFromPosition(scroll, view, scrollPos, viewPos, clamped);
    }

    public static Vector2 CalculateScrollNormalized(ScrollRect scroll, RectTransform view, RectPivot scrollPivot, RectPivot viewPivot, bool clamped = true, Vector2 viewOffset = default)
        => CalculateScrollNormalized(scroll, view, scrollPivot.NormalizedPosition(), viewPivot.NormalizedPosition(), clamped, viewOffset);

    /// <summary>0 unless above 0, then 1 unless below 1: NaN becomes 0 and +∞ becomes 1.</summary>
    private static float ClampNormalized(float value)
    {
        value = value > 0f ? value : 0f;
        return value < 1f ? value : 1f;
    }
}
