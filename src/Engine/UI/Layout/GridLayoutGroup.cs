/*
 * Reports a grid's size to its parent, then gives each child a cell, using the child list that
 * LayoutGroup collects in the horizontal calculation. That calculation must therefore come first,
 * and the group's width must be set before the vertical one, because a flexible grid reads its
 * current width to find its columns and, from them, its rows. SetLayoutVertical then handles both
 * axes at once. The children's own size wishes are not read; each child takes the configured cell
 * size.
 */
namespace Marrowby.Engine;

/// <summary>
/// Lays its children out in a grid of equal cells, filling rows (or columns) from a start corner. The
/// number of columns or rows can be fixed, or follows from the group's size.
/// </summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    private Corner _startCorner;
    private Axis _startAxis;
    private Vector2 _cellSize = new(100f, 100f);
    private Vector2 _spacing;
    private Constraint _constraint;
    private int _constraintCount = 2;

    /// <summary>The corner the first child goes in.</summary>
    public enum Corner
    {
        /// <summary>
        /// SetLayoutVertical takes these numbers apart: the value modulo 2 selects the right side
        /// and the value divided by 2 the bottom, so LowerRight (3) is both. Reordering the members
        /// would move the first child to another corner.
        /// </summary>
        UpperLeft,
        UpperRight,
        LowerLeft,
        LowerRight,
    }

    /// <summary>Whether cells fill rows first (horizontal) or columns first.</summary>
    public enum Axis
    {
        Horizontal,
        Vertical,
    }

    /// <summary>What fixes the grid's shape.</summary>
    public enum Constraint
    {
        Flexible,
        FixedColumnCount,
        FixedRowCount,
    }

    public Corner StartCorner
    {
        get => _startCorner;
        set => SetField(ref _startCorner, value);
    }

    public Axis StartAxis
    {
        get => _startAxis;
        set => SetField(ref _startAxis, value);
    }

    public Vector2 CellSize
    {
        get => _cellSize;
        set => SetField(ref _cellSize, value);
    }

    public Vector2 Spacing
    {
        get => _spacing;
        set => SetField(ref _spacing, value);
    }

    public Constraint GridConstraint
    {
        get => _constraint;
        set => SetField(ref _constraint, value);
    }

    /// <summary>Columns or rows when the constraint fixes them; at least 1.</summary>
    public int ConstraintCount
    {
        get => _constraintCount;
        // Zero and negative values become 1, so the count can serve as a divisor when children are
        // split into rows or columns.
        set => SetField(ref _constraintCount, Math.Max(1, value));
    }

    public override void CalculateLayoutInputHorizontal()
    {
        // Rebuilds RectChildren, so it has to run before the count is read.
        base.CalculateLayoutInputHorizontal();
        int count = RectChildren.Count;
        int minColumns;
        int preferredColumns;
        switch (_constraint)
        {
            case Constraint.FixedColumnCount:
                minColumns = preferredColumns = _constraintCount;
                break;
            case Constraint.FixedRowCount:
                minColumns = preferredColumns = DivideUp(count, _constraintCount);
                break;
            default:
                minColumns = 1;
                // With no fixed shape the preferred grid is close to square: 10 children have a
                // square root of about 3.16, giving 4 columns.
                preferredColumns = (int)MathF.Ceiling(MathF.Sqrt(count));
                break;
        }
        // Every column is counted with a gap and the last gap is taken off again: 3 columns of 100
        // with spacing 10 make 330 - 10 = 320, plus padding. The flexible size of -1 means no
        // opinion, which LayoutUtility skips.
        SetLayoutInputForAxis(
            Padding.Horizontal + ((_cellSize.x + _spacing.x) * minColumns) - _spacing.x,
            Padding.Horizontal + ((_cellSize.x + _spacing.x) * preferredColumns) - _spacing.x,
            -1f,
            0);
    }

    public override void CalculateLayoutInputVertical()
    {
        int count = RectChildren.Count;
        int rows;
        switch (_constraint)
        {
            case Constraint.FixedColumnCount:
                rows = DivideUp(count, _constraintCount);
                break;
            case Constraint.FixedRowCount:
                rows = _constraintCount;
                break;
            default:
                // Depends on the width already set for this layout; an old width would give the
                // wrong number of rows.
                rows = DivideUp(count, FittingCells(0));
                break;
        }
        float space = Padding.Vertical + ((_cellSize.y + _spacing.y) * rows) - _spacing.y;
        SetLayoutInputForAxis(space, space, -1f, 1);
    }

    public override void SetLayoutHorizontal()
    {
        // Cells are sized and placed together once the height is known.
    }

    public override void SetLayoutVertical()
    {
        var children = RectChildren;
        int count = children.Count;
        if (count == 0)
        {
            return;
        }
        int cellsX;
        int cellsY;
        switch (_constraint)
        {
            case Constraint.FixedColumnCount:
                cellsX = _constraintCount;
                cellsY = DivideUp(count, cellsX);
                break;
            case Constraint.FixedRowCount:
                cellsY = _constraintCount;
                cellsX = DivideUp(count, cellsY);
                break;
            default:
                cellsX = FittingCells(0);
                cellsY = FittingCells(1);
                break;
        }
        int perMainAxis;
        int actualX;
        int actualY;
        // The start axis decides how many children are placed before wrapping. The actual counts
        // are cut down to the cells in use, so 3 children in a grid 5 columns wide are aligned as
        // a block of 3.
        if (_startAxis == Axis.Horizontal)
        {
            perMainAxis = cellsX;
            actualX = Math.Clamp(cellsX, 1, count);
            actualY = Math.Clamp(cellsY, 1, DivideUp(count, perMainAxis));
        }
        else
        {
            perMainAxis = cellsY;
            actualY = Math.Clamp(cellsY, 1, count);
            actualX = Math.Clamp(cellsX, 1, DivideUp(count, perMainAxis));
        }
        var required = new Vector2(
            (actualX * _cellSize.x) + ((actualX - 1) * _spacing.x),
            (actualY * _cellSize.y) + ((actualY - 1) * _spacing.y));
        var start = new Vector2(StartOffset(0, required.x), StartOffset(1, required.y));
        bool fromRight = ((int)_startCorner % 2) == 1;
        bool fromBottom = ((int)_startCorner / 2) == 1;
        for (int i = 0; i < count; i++)
        {
            // Remainder and quotient give the cell: with 3 per row, child 4 lands in column 1 of
            // row 1, both counted from 0.
            int x = _startAxis == Axis.Horizontal ? i % perMainAxis : i / perMainAxis;
            int y = _startAxis == Axis.Horizontal ? i / perMainAxis : i % perMainAxis;
            if (fromRight)
            {
                // Mirrors within the columns in use, not those that would fit: with 3 in use,
                // column 0 becomes 2.
                x = actualX - 1 - x;
            }
            if (fromBottom)
            {
                y = actualY - 1 - y;
            }
            SetChildAlongAxis(children[i], 0, start.x + ((_cellSize.x + _spacing.x) * x), _cellSize.x);
            SetChildAlongAxis(children[i], 1, start.y + ((_cellSize.y + _spacing.y) * y), _cellSize.y);
        }
    }

    /// <summary>How many cells fit across the group's size along an axis (at least 1).</summary>
    private int FittingCells(int axis)
    {
        float step = _cellSize[axis] + _spacing[axis];
        if (step <= 0f)
        {
            return int.MaxValue;
        }
        float size = RectTransform.Rect.Size[axis] - (axis == 0 ? Padding.Horizontal : Padding.Vertical);
        // One gap is added to the size because n cells need only n - 1 gaps: 320 wide with cells
        // of 100 and spacing 10 gives 330 / 110 = 3. The 0.001 keeps an exact fit from losing a
        // cell to float rounding.
        return Math.Max(1, (int)MathF.Floor((size + _spacing[axis] + 0.001f) / step));
    }

    /// <summary>
    /// Integer division rounded up: 7 children at 3 per row need (7 + 2) / 3 = 3 rows, and no
    /// children need 0.
    /// </summary>
    private static int DivideUp(int count, int per) => per <= 0 ? count : (count + per - 1) / per;
}
