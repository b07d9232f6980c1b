using Marrowby.Engine;

namespace Korvane.Core.Runtime.Utils;

/// <summary>The world rectangle an orthographic camera sees.</summary>
public static class CameraTools
{
    /// <summary>The main camera's view, or an empty rectangle without one.</summary>
    public static Rect GetScreenRect() => Camera.Main is { } main ? GetScreenRect(main) : default;

    /// <summary>(x - w / 2, y - h / 2, w, h) about the camera, h being twice the orthographic size and w = h × aspect.</summary>
    public static Rect GetScreenRect(Camera cam)
    {
        var height = 2f * cam.OrthographicSize;
        var width = height * cam.Aspect;
        var position = cam.Transform.Position;
        return new Rect(position.x - width / 2f, position.y - height / 2f, width, height);
    }
}
