using Marrowby.Engine;

/// <summary>How the transition mask zooms between its target size and full screen.</summary>
[Serializable]
public class CutoutZoomSettings
{
    public float zoomDuration = 0.5f;

    public Ease zoomEase = Ease.OutQuad;

    /// <summary>Full size is the canvas diagonal times this.</summary>
    public float fullScreenMultiplier = 1.5f;

    /// <summary>Zoom by a material radius instead of the mask's size; canvas graphics here carry no material, so this mode has nothing to act on.</summary>
    public bool useShaderRadius;

    public string radiusPropertyName = "_Radius";

    public float initialRadius = 100f;

    public float maxRadius = 800f;
}
