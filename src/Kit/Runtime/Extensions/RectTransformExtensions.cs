using Marrowby.Engine;

namespace Korvane.Core.Runtime.Extensions;

/// <summary>Anchors, sizes and corner placement of rectangle transforms.</summary>
public static class RectTransformExtensions
{
    public static void SetDefaultScale(this RectTransform rt) => rt.LocalScale = Vector3.One;

    /// <summary>Pivot and both anchors become <paramref name="v"/>.</summary>
    public static void SetPivotAndAnchors(this RectTransform rt, Vector2 v)
    {
        rt.Pivot = v;
        rt.SetAnchors(v);
    }

    public static void SetAnchors(this RectTransform rt, Vector2 v)
    {
        rt.AnchorMin = v;
        rt.AnchorMax = v;
    }

    public static Vector2 GetSize(this RectTransform rt) => rt.Rect.Size;

    public static float GetWidth(this RectTransform rt) => rt.Rect.width;

    public static float GetHeight(this RectTransform rt) => rt.Rect.height;

    /// <summary>Moves the pivot to <paramref name="position"/> in the parent's space; z is kept.</summary>
    public static void SetPositionOfPivot(this RectTransform rt, Vector2 position)
        => rt.LocalPosition = new Vector3(position.x, position.y, rt.LocalPosition.z);

    public static void SetLeftBottomPosition(this RectTransform rt, Vector2 position) => rt.PlaceCorner(position, 0f, 0f);

    public static void SetLeftTopPosition(this RectTransform rt, Vector2 position) => rt.PlaceCorner(position, 0f, 1f);

    public static void SetRightBottomPosition(this RectTransform rt, Vector2 position) => rt.PlaceCorner(position, 1f, 0f);

    public static void SetRightTopPosition(this RectTransform rt, Vector2 position) => rt.PlaceCorner(position, 1f, 1f);

    /// <summary>Changes the size while the pivot stays where it is.</summary>
    public static void SetSize(this RectTransform rt, Vector2 newSize)
    {
        var delta = newSize - rt.Rect.Size;
        var pivot = rt.Pivot;
        rt.OffsetMin -= new Vector2(delta.x * pivot.x, delta.y * pivot.y);
        rt.OffsetMax += new Vector2(delta.x * (1f - pivot.x), delta.y * (1f - pivot.y));
    }

    public static void SetWidth(this RectTransform rt, float newSize) => rt.SetSize(new Vector2(newSize, rt.Rect.height));

    public static void SetHeight(this RectTransform rt, float newSize) => rt.SetSize(new Vector2(rt.Rect.width, newSize));

    // Places the corner at fractions (cornerX, cornerY) of the rectangle onto the point.
    private static void PlaceCorner(this RectTransform rt, Vector2 position, float cornerX, float cornerY)
    {
        var size = rt.Rect.Size;
        var pivot = rt.Pivot;
        rt.SetPositionOfPivot(new Vector2(position.x + (pivot.x - cornerX) * size.x, position.y + (pivot.y - cornerY) * size.y));
    }
}
