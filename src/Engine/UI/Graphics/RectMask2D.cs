namespace Marrowby.Engine;

/// <summary>
/// Clips the graphics below it to its rectangle with a scissor (no stencil, so it is cheap and nests
/// by intersection). Meant for unrotated rectangles such as scroll view viewports.
/// </summary>
public sealed class RectMask2D : UiBehaviour, ICanvasRaycastFilter
{
    /// <inheritdoc/>
    public bool IsRaycastLocationValid(Vector2 screenPoint)
        => !IsActiveAndEnabled || RectTransformUtility.RectangleContainsScreenPoint(RectTransform, screenPoint);
}
