namespace Marrowby.Engine;

/// <summary>Sizes its own rectangle to the minimum or preferred size of its content (a text, a group).</summary>
public sealed class ContentSizeFitter : UiBehaviour, ILayoutSelfController
{
    private FitMode _horizontalFit;
    private FitMode _verticalFit;

    /// <summary>Which size an axis follows.</summary>
    public enum FitMode
    {
        Unconstrained,
        MinSize,
        PreferredSize,
    }

    public FitMode HorizontalFit
    {
        get => _horizontalFit;
        set => SetField(ref _horizontalFit, value);
    }

    public FitMode VerticalFit
    {
        get => _verticalFit;
        set => SetField(ref _verticalFit, value);
    }

    public void SetLayoutHorizontal() => Fit(0, _horizontalFit);

    public void SetLayoutVertical() => Fit(1, _verticalFit);

    private void Fit(int axis, FitMode mode)
    {
        if (mode == FitMode.Unconstrained)
        {
            return;
        }
        var rt = RectTransform;
        float size = mode == FitMode.MinSize ? LayoutUtility.GetMinSize(rt, axis) : LayoutUtility.GetPreferredSize(rt, axis);
        rt.SetSizeWithCurrentAnchors((RectTransform.Axis)axis, size);
    }

    /// <inheritdoc/>
    protected override bool IsLayoutController => true;
}
