using Korvane.Core.Runtime.Utils;
using Marrowby.Engine;

namespace Korvane.Core.Runtime.Extensions;

/// <summary>Conversions between screen pixels and world units for 2D views, and points on a view's edge.</summary>
public static class CameraExtensions
{
    /// <summary>World units per screen pixel of an orthographic camera; 0 (with an error) for a perspective one.</summary>
    public static float Pixel2Units2D(this Camera cam)
    {
        if (!cam.Orthographic)
        {
            Log.Error("Pixel2Units2D works only with orthographics camera", cam);
            return 0f;
        }
        return 2f * cam.OrthographicSize / Math.Max(1, cam.PixelHeight);
    }

    /// <summary>Screen pixels per world unit of an orthographic camera; 0 (with an error) for a perspective one.</summary>
    public static float Unit2Pixels2D(this Camera cam)
    {
        if (!cam.Orthographic)
        {
            Log.Error("Unit2Pixels2D works only with orthographics camera", cam);
            return 0f;
        }
        return cam.OrthographicSize <= 0f ? 0f : cam.PixelHeight / (2f * cam.OrthographicSize);
    }

    /// <summary>A size in screen pixels as world units.</summary>
    public static Vector3 ToWorldSize(this Camera cam, Bounds bounds) => bounds.Size * cam.Pixel2Units2D();

    /// <summary>A size in world units as screen pixels.</summary>
    public static Vector3 ToScreenSize(this Camera cam, Bounds bounds) => bounds.Size * cam.Unit2Pixels2D();

    /// <summary>The screen rectangle covered by the renderer's bounds.</summary>
    public static Rect ToScreenRect(this Camera cam, Renderer renderer)
    {
        var bounds = renderer.Bounds;
        var min = cam.WorldToScreenPoint(bounds.Min);
        var max = cam.WorldToScreenPoint(bounds.Max);
        return Rect.MinMax(MathF.Min(min.x, max.x), MathF.Min(min.y, max.y), MathF.Max(min.x, max.x), MathF.Max(min.y, max.y));
    }

    /// <summary>The renderer's bounds as a world rectangle in the x-y plane.</summary>
    public static Rect ToWorldRect(this Camera cam, Renderer renderer)
    {
        var bounds = renderer.Bounds;
        return Rect.MinMax(bounds.Min.x, bounds.Min.y, bounds.Max.x, bounds.Max.y);
    }

    /// <summary>The point of the view's edge (or centre) that the anchor names, <paramref name="distance"/> in front of the camera.</summary>
    public static Vector3 EdgePosition(this Camera cam, TextAnchor anchor, float distance)
    {
        var column = (int)anchor % 3;
        var row = (int)anchor / 3;
        return cam.ViewportToWorldPoint(new Vector3(column * 0.5f, 1f - row * 0.5f, distance));
    }

    public static Rect GetScreenRect(this Camera cam) => CameraTools.GetScreenRect(cam);
}
