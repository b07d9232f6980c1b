namespace Marrowby.Engine;

/// <summary>
/// A component that decides whether a screen point may hit the graphics on its object and below it
/// (masks, click-through holes).
/// </summary>
public interface ICanvasRaycastFilter
{
    /// <summary>True when a pointer at <paramref name="screenPoint"/> may hit here.</summary>
    bool IsRaycastLocationValid(Vector2 screenPoint);
}
