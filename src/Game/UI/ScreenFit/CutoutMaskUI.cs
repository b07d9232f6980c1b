using Marrowby.Engine;

/// <summary>
/// An image drawn only outside the mask it sits in: a dark overlay with a hole. The enclosing mask is turned
/// into an inverted one, the stencil test "not equal" of the mask's shape.
/// </summary>
public class CutoutMaskUI : Image
{
    /// <summary>The nearest mask above this image, inverted while the image is enabled.</summary>
    public Mask? EnclosingMask => Transform.Parent?.SceneObject.GetComponentInParent<Mask>(true);

    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (EnclosingMask is { } mask)
        {
            mask.Inverse = true;
        }
    }
}
