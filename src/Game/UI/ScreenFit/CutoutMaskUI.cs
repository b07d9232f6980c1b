using Marrowby.Engine;

/// <summary>
/// An image drawn only outside the mask it sits in: a dark overlay with a hole. Only this image is inverted; the
/// enclosing mask and everything else under it keep clipping to the mask's shape, so whatever shows through the
/// hole (the target the hole closes on) is still drawn inside it.
/// </summary>
public class CutoutMaskUI : Image
{
    /// <summary>The nearest mask above this image, whose shape cuts the hole.</summary>
    public Mask? EnclosingMask => Transform.Parent?.SceneObject.GetComponentInParent<Mask>(true);

    protected override void OnWake()
    {
        base.OnWake();
        ShowOutsideMask = true;
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        ShowOutsideMask = true;
    }
}
