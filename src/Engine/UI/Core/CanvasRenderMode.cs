namespace Marrowby.Engine;

/// <summary>Where a root canvas draws.</summary>
public enum CanvasRenderMode
{
    /// <summary>Over the whole screen; canvas pixels are screen pixels divided by the scale factor.</summary>
    ScreenSpaceOverlay,

    /// <summary>As a flat rectangle in the 3D world, placed by the canvas' transform.</summary>
    WorldSpace,
}
