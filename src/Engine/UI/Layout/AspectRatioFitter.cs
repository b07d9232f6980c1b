/*
 * Resizes its own rectangle to hold a width-to-height ratio, in two layout steps. The horizontal
 * step derives width from height, or sets both sides from the parent through FitParent; the
 * vertical step only derives height from width. Each reads the other side as it stands at that
 * moment, so that side must be settled first.
 */
namespace Marrowby.Engine;

/// <summary>Keeps its rectangle at an aspect ratio (width over height) by one of several rules.</summary>
public sealed class AspectRatioFitter : UiBehaviour, ILayoutSelfController
{
    private AspectMode _aspectMode;
    private float _aspectRatio = 1f;

    /// <summary>What the ratio is kept against.</summary>
    public enum AspectMode
    {
        /// <summary>
        /// Neither layout step touches the rectangle.
        /// </summary>
        None,
        WidthControlsHeight,
        HeightControlsWidth,
        FitInParent,
        EnvelopeParent,
    }

    public AspectMode Mode
    {
        get => _aspectMode;
        set => SetField(ref _aspectMode, value);
    }

    /// <summary>Width divided by height.</summary>
    public float AspectRatio
    {
        get => _aspectRatio;
        // The lower bound keeps the divisions by the ratio away from zero.
        set => SetField(ref _aspectRatio, Math.Clamp(value, 0.001f, 1000f));
    }

    public void SetLayoutHorizontal()
    {
        var rt = RectTransform;
        switch (_aspectMode)
        {
            case AspectMode.HeightControlsWidth:
                rt.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, rt.Rect.height * _aspectRatio);
                break;
            case AspectMode.FitInParent:
            case AspectMode.EnvelopeParent:
                FitParent(rt);
                break;
        }
    }

    public void SetLayoutVertical()
    {
        if (_aspectMode == AspectMode.WidthControlsHeight)
        {
            var rt = RectTransform;
            rt.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, rt.Rect.width / _aspectRatio);
        }
    }

    private void FitParent(RectTransform rt)
    {
        var parent = rt.ParentRect.Size;
        var size = parent;
        // True when the parent is wider than the ratio asks for. With a 400 by 200 parent and
        // ratio 1, fitting narrows the width to 200, while enveloping raises the height to 400.
        bool widthLimits = parent.y * _aspectRatio < parent.x;
        // Fitting keeps inside the parent; enveloping covers it.
        if (widthLimits == (_aspectMode == AspectMode.FitInParent))
        {
            size.x = parent.y * _aspectRatio;
        }
        else
        {
            size.y = parent.x / _aspectRatio;
        }
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.One;
        rt.AnchoredPosition = Vector2.Zero;
        // The anchors span the parent, so the size is given as a difference from it: -200 by 0
        // when fitting in that example.
        rt.SizeDelta = size - parent;
    }

    /// <inheritdoc/>
    protected override bool IsLayoutController => true;
}
