/*
 * Works in two steps per axis: CalculateAlongAxis totals the children's sizes and stores them
 * through SetLayoutInputForAxis, and SetChildrenAlongAxis later reads those totals to divide up
 * the real size. The calculation for an axis must therefore precede its placement, with the same
 * isVertical value. Both steps get each child's sizes from ChildSizes, so they agree on control
 * and force expand. Along the group's direction children share the space; across it each child is
 * fitted on its own.
 */
namespace Marrowby.Engine;

/// <summary>
/// Lays children out in a row or a column. With child size control it sizes them between their minimum
/// and preferred sizes and shares any room left by their flexible sizes; force expand makes every child
/// flexible.
/// </summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    private float _spacing;
    /// <summary>
    /// By default children are given expanding slots but are not resized, so they keep their sizes
    /// and spread out over the group.
    /// </summary>
    private bool _childForceExpandWidth = true;
    private bool _childForceExpandHeight = true;
    private bool _childControlWidth;
    private bool _childControlHeight;

    /// <summary>Gap between neighbouring children.</summary>
    public float Spacing
    {
        get => _spacing;
        set => SetField(ref _spacing, value);
    }

    public bool ChildForceExpandWidth
    {
        get => _childForceExpandWidth;
        set => SetField(ref _childForceExpandWidth, value);
    }

    public bool ChildForceExpandHeight
    {
        get => _childForceExpandHeight;
        set => SetField(ref _childForceExpandHeight, value);
    }

    /// <summary>Whether the group sets its children's widths (otherwise it only places them).</summary>
    public bool ChildControlWidth
    {
        get => _childControlWidth;
        set => SetField(ref _childControlWidth, value);
    }

    /// <summary>Whether the group sets its children's heights.</summary>
    public bool ChildControlHeight
    {
        get => _childControlHeight;
        set => SetField(ref _childControlHeight, value);
    }

    /// <summary>Sums children along the group's direction and takes the largest across it.</summary>
    protected void CalculateAlongAxis(int axis, bool isVertical)
    {
        float padding = axis == 0 ? Padding.Horizontal : Padding.Vertical;
        bool control = axis == 0 ? _childControlWidth : _childControlHeight;
        bool expand = axis == 0 ? _childForceExpandWidth : _childForceExpandHeight;
        float totalMin = padding;
        float totalPreferred = padding;
        float totalFlexible = 0f;
        // True when this axis is at right angles to the group's direction: the vertical axis of a
        // row or the horizontal axis of a column.
        bool across = isVertical ^ (axis == 1);
        var children = RectChildren;
        foreach (var child in children)
        {
            ChildSizes(child, axis, control, expand, out float min, out float preferred, out float flexible);
            if (across)
            {
                totalMin = MathF.Max(min + padding, totalMin);
                totalPreferred = MathF.Max(preferred + padding, totalPreferred);
                totalFlexible = MathF.Max(flexible, totalFlexible);
            }
            else
            {
                totalMin += min + _spacing;
                totalPreferred += preferred + _spacing;
                totalFlexible += flexible;
            }
        }
        // The loop added a gap after every child, so the last one is removed. An empty group has
        // none to remove and reports just its padding.
        if (!across && children.Count > 0)
        {
            totalMin -= _spacing;
            totalPreferred -= _spacing;
        }
        SetLayoutInputForAxis(totalMin, MathF.Max(totalMin, totalPreferred), totalFlexible, axis);
    }

    /// <summary>Sizes and places children along one axis.</summary>
    protected void SetChildrenAlongAxis(int axis, bool isVertical)
    {
        float size = RectTransform.Rect.Size[axis];
        bool control = axis == 0 ? _childControlWidth : _childControlHeight;
        bool expand = axis == 0 ? _childForceExpandWidth : _childForceExpandHeight;
        float alignment = AlignmentOnAxis(axis);
        bool across = isVertical ^ (axis == 1);
        var children = RectChildren;
        if (across)
        {
            float inner = size - (axis == 0 ? Padding.Horizontal : Padding.Vertical);
            foreach (var child in children)
            {
                ChildSizes(child, axis, control, expand, out float min, out float preferred, out float flexible);
                // A flexible child may fill the inner space, while others stop at their preferred
                // size: with 100 inside, a minimum of 20 and a preferred size of 60, the result is
                // 100 or 60. Taking the larger with min keeps the upper bound from falling below
                // the lower one, which Math.Clamp rejects with an exception.
                float required = Math.Clamp(inner, min, flexible > 0f ? MathF.Max(min, size) : MathF.Max(min, preferred));
                float start = StartOffset(axis, required);
                if (control)
                {
                    SetChildAlongAxis(child, axis, start, required);
                }
                else
                {
                    // The child keeps its size and is aligned inside its slot: a child of 60 in a
                    // slot of 100, centred, moves by 40 * 0.5 = 20.
                    float offsetInCell = (required - child.SizeDelta[axis]) * alignment;
                    SetChildAlongAxis(child, axis, start + offsetInCell);
                }
            }
            return;
        }

        float position = axis == 0 ? Padding.Left : Padding.Top;
        float flexibleShare = 0f;
        // Both numbers include padding, so the difference is purely spare room.
        float surplus = size - TotalPreferred(axis);
        if (surplus > 0f)
        {
            if (TotalFlexible(axis) == 0f)
            {
                // Nobody takes the spare room, so the row or column is aligned as one block.
                // StartOffset adds the padding itself, hence the subtraction.
                position = StartOffset(axis, TotalPreferred(axis) - (axis == 0 ? Padding.Horizontal : Padding.Vertical));
            }
            else
            {
                // Room per unit of flexible size: a surplus of 90 over children with 1 and 2 gives
                // them 30 and 60.
                flexibleShare = surplus / TotalFlexible(axis);
            }
        }
        float minToPreferred = 0f;
        // Equal totals would make the division below divide by zero. Otherwise the result is how
        // far all children grow from minimum to preferred: size 150 between totals of 100 and 200
        // gives 0.5. Below the minimum it stays 0, so children keep their minimum and overflow.
        if (TotalMin(axis) != TotalPreferred(axis))
        {
            minToPreferred = Maths.Clamp01((size - TotalMin(axis)) / (TotalPreferred(axis) - TotalMin(axis)));
        }
        foreach (var child in children)
        {
            ChildSizes(child, axis, control, expand, out float min, out float preferred, out float flexible);
            float childSize = Maths.Lerp(min, preferred, minToPreferred) + (flexible * flexibleShare);
            if (control)
            {
                SetChildAlongAxis(child, axis, position, childSize);
            }
            else
            {
                float offsetInCell = (childSize - child.SizeDelta[axis]) * alignment;
                SetChildAlongAxis(child, axis, position + offsetInCell);
            }
            position += childSize + _spacing;
        }
    }

    /// <summary>
    /// Without control the child's current size serves as both minimum and preferred, so its slot
    /// cannot shrink below it. Force expand raises flexible to at least 1 but keeps a larger value,
    /// so 0 becomes 1 and 3 stays 3.
    /// </summary>
    private static void ChildSizes(RectTransform child, int axis, bool control, bool expand, out float min, out float preferred, out float flexible)
    {
        if (control)
        {
            min = LayoutUtility.GetMinSize(child, axis);
            preferred = LayoutUtility.GetPreferredSize(child, axis);
            flexible = LayoutUtility.GetFlexibleSize(child, axis);
        }
        else
        {
            min = child.SizeDelta[axis];
            preferred = min;
            flexible = 0f;
        }
        if (expand)
        {
            flexible = MathF.Max(flexible, 1f);
        }
    }
}
