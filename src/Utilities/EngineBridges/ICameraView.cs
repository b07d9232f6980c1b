using Marrowby.Engine;

namespace Tessel;

/// <summary>A camera as the helpers need it: its projection settings, its viewport and point conversions.</summary>
public interface ICameraView
{
    Transform Transform { get; }

    bool Orthographic { get; }

    float OrthographicSize { get; }

    float FieldOfView { get; }

    float Near { get; }

    float Far { get; }

    float Aspect { get; }

    /// <summary>The part of the screen it draws to, in fractions of the screen.</summary>
    Rect Viewport { get; }

    Vector3 WorldToScreenPoint(Vector3 world);

    /// <summary>The world point at a viewport position (0 to 1) and a depth along the view.</summary>
    Vector3 ViewportToWorldPoint(Vector3 viewport);

    /// <summary>The frustum's corners of a viewport rectangle at a distance, in the camera's own space: bottom-left, top-left, top-right, bottom-right.</summary>
    Vector3[] FrustumCorners(Rect viewport, float distance);

    /// <summary>Renders one frame of the given size off screen and reads it back.</summary>
    Texture2D RenderOffscreen(int width, int height);
}
