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

    /// <summary>
    /// The bounds of <paramref name="child"/>'s rectangle and of the active rectangles below it, in the
    /// local space of <paramref name="root"/>. Empty at the origin when there are none.
    /// </summary>
    public static Bounds CalculateRelativeRectTransformBounds(Transform root, Transform child)
    {
        var toRoot = root.WorldToLocal;
        var min = Vector3.PositiveInfinity;
        var max = Vector3.NegativeInfinity;
        Span<Vector3> corners = stackalloc Vector3[4];
        Encapsulate(child, toRoot, corners, ref min, ref max);
        return float.IsPositiveInfinity(min.x) ? default : Bounds.FromMinMax(min, max);
    }

    private static void Encapsulate(Transform t, Matrix4x4 toRoot, Span<Vector3> corners, ref Vector3 min, ref Vector3 max)
    {
        if (t is RectTransform rect && t.SceneObject.ActiveInHierarchy)
        {
            rect.GetWorldCorners(corners);
            foreach (var corner in corners)
            {
                var p = toRoot.MultiplyPoint3x4(corner);
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
            }
        }
        var children = t.Children;
        for (int i = 0; i < children.Count; i++)
        {
            Encapsulate(children[i], toRoot, corners, ref min, ref max);
        }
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
