namespace Marrowby.Engine;

/// <summary>
/// Base of the groups that place their children: it lists the children taking part (active, not
/// ignoring layout), reports the group's own sizes to its parent, and offers the placement helpers.
/// </summary>
public abstract class LayoutGroup : UiBehaviour, ILayoutElement, ILayoutController
{
    [NonSerialized]
    private readonly List<RectTransform> _rectChildren = [];
    private RectOffset _padding;
    private TextAnchor _childAlignment = TextAnchor.UpperLeft;
    private Vector2 _totalMin;
    private Vector2 _totalPreferred;
    private Vector2 _totalFlexible;

    public RectOffset Padding
    {
        get => _padding;
        set => SetField(ref _padding, value);
    }

    /// <summary>Where children sit when they do not fill the group.</summary>
    public TextAnchor ChildAlignment
    {
        get => _childAlignment;
        set => SetField(ref _childAlignment, value);
    }

    public float MinWidth => _totalMin.x;
    public float PreferredWidth => _totalPreferred.x;
    public float FlexibleWidth => _totalFlexible.x;
    public float MinHeight => _totalMin.y;
    public float PreferredHeight => _totalPreferred.y;
    public float FlexibleHeight => _totalFlexible.y;
    public int LayoutPriority => 0;

    /// <summary>The children that take part in the layout, in sibling order, as of the last horizontal pass.</summary>
    protected List<RectTransform> RectChildren => _rectChildren;

    public virtual void CalculateLayoutInputHorizontal()
    {
        _rectChildren.Clear();
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i] is not RectTransform child || !child.SceneObject.ActiveInHierarchy)
            {
                continue;
            }
            if (UiTree.Own<LayoutElement>(child.SceneObject) is { IsActiveAndEnabled: true, IgnoreLayout: true })
            {
                continue;
            }
            _rectChildren.Add(child);
        }
    }

    public abstract void CalculateLayoutInputVertical();

    public abstract void SetLayoutHorizontal();

    public abstract void SetLayoutVertical();

    protected float TotalMin(int axis) => _totalMin[axis];

    protected float TotalPreferred(int axis) => _totalPreferred[axis];

    protected float TotalFlexible(int axis) => _totalFlexible[axis];

    protected void SetLayoutInputForAxis(float min, float preferred, float flexible, int axis)
    {
        if (axis == 0)
        {
            _totalMin.x = min;
            _totalPreferred.x = preferred;
            _totalFlexible.x = flexible;
        }
        else
        {
            _totalMin.y = min;
            _totalPreferred.y = preferred;
            _totalFlexible.y = flexible;
        }
    }

    /// <summary>0 for left or top, 0.5 for centre, 1 for right or bottom.</summary>
    protected float AlignmentOnAxis(int axis)
        => axis == 0 ? ((int)_childAlignment % 3) * 0.5f : ((int)_childAlignment / 3) * 0.5f;

    /// <summary>Where content of a given size starts along an axis, after padding and alignment.</summary>
    protected float StartOffset(int axis, float requiredSpaceWithoutPadding)
    {
        float required = requiredSpaceWithoutPadding + (axis == 0 ? _padding.Horizontal : _padding.Vertical);
        float surplus = RectTransform.Rect.Size[axis] - required;
        return (axis == 0 ? _padding.Left : _padding.Top) + (surplus * AlignmentOnAxis(axis));
    }

    /// <summary>Places a child along an axis, measured from the left or the top, with a size.</summary>
    protected static void SetChildAlongAxis(RectTransform child, int axis, float position, float size)
        => child.SetInsetAndSizeFromParentEdge(axis == 0 ? RectTransform.Edge.Left : RectTransform.Edge.Top, position, size);

    /// <summary>Places a child along an axis and keeps its own size.</summary>
    protected static void SetChildAlongAxis(RectTransform child, int axis, float position)
        => SetChildAlongAxis(child, axis, position, child.SizeDelta[axis]);

    /// <inheritdoc/>
    protected override bool IsLayoutController => true;
}
