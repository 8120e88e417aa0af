/*
 * Sizes and places children in a grid of equal cells. The two CalculateLayoutInput methods turn
 * the child count and the constraint into a number of columns and rows, and report the space these
 * take. Both SetLayout methods then run PlaceCells, which counts cells again from the rectangle's
 * actual size and positions each child by its index. The vertical input of a flexible grid reads
 * the current width, so the width must be set before it is calculated.
 */
using System.Numerics;

namespace Host.Ui;

/// <summary>Children in cells of one size, row by row (or column by column) from a corner.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    private Vector2 _cellSize = new(100f, 100f);
    private Vector2 _spacing;
    private GridCorner _startCorner;
    private GridAxis _startAxis;
    private GridConstraint _constraint;
    /// <summary>
    /// Kept at 1 or more by the ConstraintCount setter, because the count is used as a divisor.
    /// </summary>
    private int _constraintCount = 2;

    public Vector2 CellSize
    {
        get => _cellSize;
        set => SetLayout(ref _cellSize, value);
    }

    public Vector2 Spacing
    {
        get => _spacing;
        set => SetLayout(ref _spacing, value);
    }

    public GridCorner StartCorner
    {
        get => _startCorner;
        set => SetLayout(ref _startCorner, value);
    }

    public GridAxis StartAxis
    {
        get => _startAxis;
        set => SetLayout(ref _startAxis, value);
    }

    public GridConstraint Constraint
    {
        get => _constraint;
        set => SetLayout(ref _constraint, value);
    }

    public int ConstraintCount
    {
        get => _constraintCount;
        set => SetLayout(ref _constraintCount, Math.Max(1, value));
    }

    public override void CalculateLayoutInputHorizontal()
    {
        base.CalculateLayoutInputHorizontal();
        int minColumns;
        int preferredColumns;
        var count = Children.Count;
        if (Constraint == GridConstraint.FixedColumnCount)
        {
            minColumns = preferredColumns = _constraintCount;
        }
        else if (Constraint == GridConstraint.FixedRowCount)
        {
            // Columns needed to hold the children in the fixed number of rows, rounded up: 7
            // children in 3 rows give 2.333, so 3 columns. The small subtraction keeps an exact
            // quotient from being rounded up to one column too many.
            minColumns = preferredColumns = (int)MathF.Ceiling(count / (float)_constraintCount - 0.001f);
        }
        else
        {
            // A flexible grid can shrink to a single column but prefers a roughly square shape: 10
            // children have a root of about 3.16, so 4 columns are preferred.
            minColumns = 1;
            preferredColumns = (int)MathF.Ceiling(MathF.Sqrt(count));
        }
        // Each column counts a cell and a gap, and the gap after the last one is taken off again:
        // 3 columns of 100 with spacing 10 make 330 - 10 = 320, plus padding. The -1 leaves
        // flexible size without an opinion.
        SetLayoutInputForAxis(
            Padding.Horizontal + (CellSize.X + Spacing.X) * minColumns - Spacing.X,
            Padding.Horizontal + (CellSize.X + Spacing.X) * preferredColumns - Spacing.X,
            -1f, 0);
    }

    public override void CalculateLayoutInputVertical()
    {
        int minRows;
        var count = Children.Count;
        if (Constraint == GridConstraint.FixedColumnCount)
        {
            minRows = (int)MathF.Ceiling(count / (float)_constraintCount - 0.001f);
        }
        else if (Constraint == GridConstraint.FixedRowCount)
        {
            minRows = _constraintCount;
        }
        else
        {
            var width = RectTransform.GetSize(0);
            // Spacing is added to the width because the last column needs no gap after it: with no
            // padding, width 320, cells of 100 and spacing 10 give 330 / 110 = 3 columns. The
            // 0.001 keeps an exact fit from losing a column to float rounding, and at least one
            // column is kept however narrow the grid is.
            var cellCountX = Math.Max(1, (int)MathF.Floor((width - Padding.Horizontal + Spacing.X + 0.001f) / (CellSize.X + Spacing.X)));
            minRows = (int)MathF.Ceiling(count / (float)cellCountX);
        }
        // Minimum and preferred height are the same, since the row count is already settled by the
        // constraint or by the current width.
        var minSpace = Padding.Vertical + (CellSize.Y + Spacing.Y) * minRows - Spacing.Y;
        SetLayoutInputForAxis(minSpace, minSpace, -1f, 1);
    }

    // Placed in both passes: the widths must be right before the children's own horizontal layout, and the rows
    // can depend on the grid's height, which is final only in the vertical pass.
    public override void SetLayoutHorizontal() => PlaceCells();

    public override void SetLayoutVertical() => PlaceCells();

    private void PlaceCells()
    {
        var count = Children.Count;
        // Besides saving work, this guards the clamps below: with no children their upper bound
        // would be 0, under the lower bound of 1, and Math.Clamp throws.
        if (count == 0)
        {
            return;
        }
        var width = RectTransform.GetSize(0);
        var height = RectTransform.GetSize(1);
        var cellCountX = 1;
        var cellCountY = 1;
        if (Constraint == GridConstraint.FixedColumnCount)
        {
            cellCountX = _constraintCount;
            if (count > cellCountX)
            {
                // Integer division rounded up: 7 children in 3 columns give 2 full rows and a
                // remainder, so 3 rows.
                cellCountY = count / cellCountX + (count % cellCountX > 0 ? 1 : 0);
            }
        }
        else if (Constraint == GridConstraint.FixedRowCount)
        {
            cellCountY = _constraintCount;
            if (count > cellCountY)
            {
                cellCountX = count / cellCountY + (count % cellCountY > 0 ? 1 : 0);
            }
        }
        else
        {
            // When cell and spacing add up to nothing or less, no number of columns fills the
            // width, so the count is unbounded and the division is avoided; the clamps below cut
            // it back to the children present.
            cellCountX = CellSize.X + Spacing.X <= 0f
                ? int.MaxValue
                : Math.Max(1, (int)MathF.Floor((width - Padding.Horizontal + Spacing.X + 0.001f) / (CellSize.X + Spacing.X)));
            cellCountY = CellSize.Y + Spacing.Y <= 0f
                ? int.MaxValue
                : Math.Max(1, (int)MathF.Floor((height - Padding.Vertical + Spacing.Y + 0.001f) / (CellSize.Y + Spacing.Y)));
        }
        // Splits the corner into two flags, 1 for right and 1 for lower: LowerLeft is 2, so
        // cornerX is 0 and cornerY is 1.
        var cornerX = (int)StartCorner % 2;
        var cornerY = (int)StartCorner / 2;
        int cellsPerMainAxis;
        int actualCellCountX;
        int actualCellCountY;
        if (StartAxis == GridAxis.Horizontal)
        {
            cellsPerMainAxis = cellCountX;
            // The block that gets aligned is limited to cells in use, not to all that would fit: 3
            // children where 5 columns fit make a block 3 columns wide, so centring it leaves no
            // empty columns on one side.
            actualCellCountX = Math.Clamp(cellCountX, 1, count);
            actualCellCountY = Math.Clamp(cellCountY, 1, (int)MathF.Ceiling(count / (float)cellsPerMainAxis));
        }
        else
        {
            cellsPerMainAxis = cellCountY;
            actualCellCountY = Math.Clamp(cellCountY, 1, count);
            actualCellCountX = Math.Clamp(cellCountX, 1, (int)MathF.Ceiling(count / (float)cellsPerMainAxis));
        }
        var requiredX = actualCellCountX * CellSize.X + (actualCellCountX - 1) * Spacing.X;
        var requiredY = actualCellCountY * CellSize.Y + (actualCellCountY - 1) * Spacing.Y;
        var startX = GetStartOffset(0, requiredX);
        var startY = GetStartOffset(1, requiredY);
        for (var i = 0; i < count; i++)
        {
            int x;
            int y;
            if (StartAxis == GridAxis.Horizontal)
            {
                // The index runs along the start axis first: with 3 cells per row, child 4 lands
                // in column 1 of row 1.
                x = i % cellsPerMainAxis;
                y = i / cellsPerMainAxis;
            }
            else
            {
                x = i / cellsPerMainAxis;
                y = i % cellsPerMainAxis;
            }
            // Cells were counted from the upper left, so another starting corner mirrors the index
            // within the used block: in 3 columns, column 0 becomes 2 and column 2 becomes 0.
            if (cornerX == 1)
            {
                x = actualCellCountX - 1 - x;
            }
            if (cornerY == 1)
            {
                y = actualCellCountY - 1 - y;
            }
            var child = Children[i];
            SetChildAlongAxis(child, 0, startX + (CellSize.X + Spacing.X) * x, CellSize.X);
            SetChildAlongAxis(child, 1, startY + (CellSize.Y + Spacing.Y) * y, CellSize.Y);
        }
    }
}
