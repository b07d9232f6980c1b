/*
 * Stores size wishes that LayoutUtility reads together with those of the other layout elements on
 * the object. The sizes start at -1, which is skipped there, so a newly added element changes no
 * size until one is set. A size that is set beats a LayoutGroup's on the same object, even if
 * smaller, because the default priority of 1 is above the group's 0.
 */
namespace Marrowby.Engine;

/// <summary>Overrides the layout sizes of its object; a negative value leaves that size to the other elements.</summary>
public sealed class LayoutElement : UiBehaviour, ILayoutElement
{
    /// <summary>
    /// Has two effects while the component is active: LayoutGroup leaves the object out of its
    /// child list, and LayoutUtility skips the sizes stored here.
    /// </summary>
    private bool _ignoreLayout;
    private float _minWidth = -1f;
    private float _minHeight = -1f;
    private float _preferredWidth = -1f;
    private float _preferredHeight = -1f;
    private float _flexibleWidth = -1f;
    private float _flexibleHeight = -1f;
    private int _layoutPriority = 1;

    /// <summary>When set, layout groups leave this object alone.</summary>
    public bool IgnoreLayout
    {
        get => _ignoreLayout;
        set => SetField(ref _ignoreLayout, value);
    }

    public float MinWidth
    {
        get => _minWidth;
        set => SetField(ref _minWidth, value);
    }

    public float MinHeight
    {
        get => _minHeight;
        set => SetField(ref _minHeight, value);
    }

    public float PreferredWidth
    {
        get => _preferredWidth;
        set => SetField(ref _preferredWidth, value);
    }

    public float PreferredHeight
    {
        get => _preferredHeight;
        set => SetField(ref _preferredHeight, value);
    }

    public float FlexibleWidth
    {
        get => _flexibleWidth;
        set => SetField(ref _flexibleWidth, value);
    }

    public float FlexibleHeight
    {
        get => _flexibleHeight;
        set => SetField(ref _flexibleHeight, value);
    }

    public int LayoutPriority
    {
        get => _layoutPriority;
        set => SetField(ref _layoutPriority, value);
    }

    /// <summary>
    /// The values are set directly, so neither calculation has anything to compute.
    /// </summary>
    public void CalculateLayoutInputHorizontal()
    {
    }

    public void CalculateLayoutInputVertical()
    {
    }
}
