namespace Marrowby.Engine;

/// <summary>
/// Converts between screen points and rectangles of screen-space canvases. Screen points are pixels
/// with the origin at the bottom left, as <see cref="Input.MousePosition"/> gives them.
/// </summary>
public static class RectTransformUtility
{
    /// <summary>
    /// The point of the rectangle's plane under a screen point, in the rectangle's local space (the pivot
    /// at the origin). False when the rectangle is not on a screen-space canvas or its plane is edge-on.
    /// </summary>
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screenPoint, out Vector2 localPoint)
    {
        localPoint = default;
        if (!ScreenPointToWorldRay(rect, screenPoint, out var origin, out var direction))
        {
            return false;
        }
        var normal = rect.Forward;
        float facing = Vector3.Dot(direction, normal);
        if (MathF.Abs(facing) < 1e-6f)
        {
            return false;
        }
        float t = Vector3.Dot(rect.Position - origin, normal) / facing;
        var local = rect.InverseTransformPoint(origin + (direction * t));
        localPoint = new Vector2(local.x, local.y);
        return true;
    }

    /// <summary>Whether a screen point falls inside the rectangle.</summary>
    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screenPoint)
        => ScreenPointToLocalPointInRectangle(rect, screenPoint, out var local) && rect.Rect.Contains(local);

    /// <summary>The screen point of a world position on a screen-space canvas tree.</summary>
    public static Vector2 WorldToScreenPoint(Canvas canvas, Vector3 world)
    {
        var root = canvas.RootCanvas;
        var rt = root.RectTransform;
        var local = rt.InverseTransformPoint(world);
        return (new Vector2(local.x, local.y) - rt.Rect.Min) * root.ScaleFactor;
    }

    /// <summary>Where a screen point lies on the root canvas plane, and the direction into the screen, in world space.</summary>
    internal static bool ScreenPointToWorldRay(RectTransform rect, Vector2 screenPoint, out Vector3 origin, out Vector3 direction)
    {
        origin = default;
        direction = default;
        var canvas = UiTree.FindCanvas(rect);
        if (canvas is null)
        {
            return false;
        }
        var root = canvas.RootCanvas;
        if (root.RenderMode != CanvasRenderMode.ScreenSpaceOverlay)
        {
            return false;
        }
        var rootRect = root.RectTransform;
        var canvasPoint = (screenPoint / root.ScaleFactor) + rootRect.Rect.Min;
        origin = rootRect.TransformPoint(new Vector3(canvasPoint.x, canvasPoint.y, 0f));
        direction = rootRect.TransformDirection(Vector3.Forward);
        return true;
    }
}
