namespace Tessel;

/// <summary>Whether a canvas covers the screen, draws through a camera, or stands in the world.</summary>
public enum CanvasDrawMode
{
    Overlay,
    Camera,
    World,
}
