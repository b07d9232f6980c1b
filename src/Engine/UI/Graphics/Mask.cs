namespace Marrowby.Engine;

/// <summary>
/// Clips the graphics below it to the shape of the graphic on its own object, through the stencil
/// buffer, so a sprite with rounded corners gives rounded clipping. An inverse mask shows them only
/// outside that shape (a dark overlay with a hole). Pointers are let through below only where the
/// graphics can be seen.
/// </summary>
public class Mask : UiBehaviour, ICanvasRaycastFilter
{
    private bool _showMaskGraphic = true;
    private bool _inverse;

    /// <summary>Whether the shape itself is drawn, or only used to clip.</summary>
    public bool ShowMaskGraphic
    {
        get => _showMaskGraphic;
        set => SetField(ref _showMaskGraphic, value);
    }

    /// <summary>When set, graphics below show only outside the shape.</summary>
    public bool Inverse
    {
        get => _inverse;
        set => SetField(ref _inverse, value);
    }

    /// <summary>The graphic whose shape is the mask.</summary>
    public Graphic? Graphic => UiTree.Own<Graphic>(SceneObject);

    /// <summary>Whether the mask takes effect: enabled, with an enabled graphic.</summary>
    public bool MaskEnabled => IsActiveAndEnabled && Graphic is { IsActiveAndEnabled: true };

    /// <inheritdoc/>
    public bool IsRaycastLocationValid(Vector2 screenPoint)
    {
        if (!MaskEnabled)
        {
            return true;
        }
        bool inside = RectTransformUtility.RectangleContainsScreenPoint(RectTransform, screenPoint);
        return inside != _inverse;
    }
}
