/*
 * Reports how much room a grid of equal cells needs, then places the children in it. The width
 * calculation refills the shared child list and must come first; the height calculation and both
 * set passes reuse that list. Under the flexible constraint the row count comes from the width
 * already set, so the width has to be settled before the height is calculated. The horizontal set
 * pass only sizes the children, and the vertical one positions them on both axes.
 */
using System.Numerics;

namespace Engine.UI;

/// <summary>
/// SetCellsAlongAxis takes these values apart by arithmetic, so their order must not change.
/// </summary>
public enum GridCorner { UpperLeft, UpperRight, LowerLeft, LowerRight }
public enum GridAxis { Horizontal, Vertical }
public enum GridConstraint { Flexible, FixedColumnCount, FixedRowCount }

/// <summary>Children in cells of one size, filled row by row (or column by column) from a corner.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    Vector2 _cellSize = new(100, 100);
    Vector2 _spacing;
    GridCorner _startCorner;
    GridAxis _startAxis;
    GridConstraint _constraint;
    int _constraintCount = 2;

    public Vector2 CellSize { get => _cellSize; set { if (_cellSize != value) { _cellSize = value; SetDirty(); } } }
    public Vector2 Spacing { get => _spacing; set { if (_spacing != value) { _spacing = value; SetDirty(); } } }
    public GridCorner StartCorner { get => _startCorner; set { if (_startCorner != value) { _startCorner = value; SetDirty(); } } }
    public GridAxis StartAxis { get => _startAxis; set { if (_startAxis != value) { _startAxis = value; SetDirty(); } } }
    public GridConstraint Constraint { get => _constraint; set { if (_constraint != value) { _constraint = value; SetDirty(); } } }
    /// <summary>
    /// Kept at 1 or more because the count is used as a divisor.
    /// </summary>
    public int ConstraintCount { get => _constraintCount; set { value = Math.Max(1, value); if (_constraintCount != value) { _constraintCount = value; SetDirty(); } } }

    public override void CalculateLayoutInputHorizontal()
    {
        // Refills RectChildren, so it has to run before the count is read.
        base.CalculateLayoutInputHorizontal();
        int count = RectChildren.Count;
        int minColumns, preferredColumns;
        switch (_constraint)
        {
            case GridConstraint.FixedColumnCount:
                minColumns = preferredColumns = _constraintCount;
                break;
            case GridConstraint.FixedRowCount:
                // Rounds up, with a small allowance so float error cannot add a column: 7 children
                // in 3 rows give 3 columns, 6 give 2.
                minColumns = preferredColumns = (int)MathF.Ceiling(count / (float)_constraintCount - 0.001f);
                break;
            default:
                minColumns = 1;
                // Prefers a near-square grid: 10 children give a root of 3.16, so 4 columns.
                preferredColumns = (int)MathF.Ceiling(MathF.Sqrt(count));
                break;
        }
        // Each column brings one spacing and the surplus one is taken off: padding 20, cells of
        // 100, spacing 10 and 3 columns make 340. Flexible -1 means no opinion.
        SetLayoutInputForAxis(
            Padding.Horizontal + (_cellSize.X + _spacing.X) * minColumns - _spacing.X,
            Padding.Horizontal + (_cellSize.X + _spacing.X) * preferredColumns - _spacing.X,
            -1, 0);
    }

    public override void CalculateLayoutInputVertical()
    {
        int count = RectChildren.Count;
        int minRows;
        switch (_constraint)
        {
            case GridConstraint.FixedColumnCount:
                minRows = (int)MathF.Ceiling(count / (float)_constraintCount - 0.001f);
                break;
            case GridConstraint.FixedRowCount:
                minRows = _constraintCount;
                break;
            default:
                float width = RectTransform.Rect.Width;
                // Adding one spacing to the inner width makes up for the last cell having none
                // after it: width 320 without padding, cells of 100 and spacing 10 give 330 / 110,
                // so 3 columns, and 10 children then need 4 rows.
                int cellCountX = Math.Max(1, (int)MathF.Floor((width - Padding.Horizontal + _spacing.X + 0.001f) / (_cellSize.X + _spacing.X)));
                minRows = (int)MathF.Ceiling(count / (float)cellCountX);
                break;
        }
        float minSpace = Padding.Vertical + (_cellSize.Y + _spacing.Y) * minRows - _spacing.Y;
        SetLayoutInputForAxis(minSpace, minSpace, -1, 1);
    }

    public override void SetLayoutHorizontal() => SetCellsAlongAxis(0);
    public override void SetLayoutVertical() => SetCellsAlongAxis(1);

    void SetCellsAlongAxis(int axis)
    {
        var children = RectChildren;
        int count = children.Count;
        if (axis == 0)
        {
            // Sizes first; places are set once the height pass knows everything.
            for (int i = 0; i < count; i++)
            {
                // The cell height is set here too, ahead of the height calculation.
                var c = children[i];
                c.AnchorMin = new Vector2(0, 1);
                c.AnchorMax = new Vector2(0, 1);
                c.SizeDelta = _cellSize;
            }
            return;
        }

        var rect = RectTransform.Rect;
        int cellCountX, cellCountY;
        if (_constraint == GridConstraint.FixedColumnCount)
        {
            cellCountX = _constraintCount;
            // Whole-number rounding up: 7 children in 3 columns give 2 + 1 rows. An empty grid
            // counts as 1 row.
            cellCountY = count > cellCountX ? count / cellCountX + (count % cellCountX > 0 ? 1 : 0) : 1;
        }
        else if (_constraint == GridConstraint.FixedRowCount)
        {
            cellCountY = _constraintCount;
            cellCountX = count > cellCountY ? count / cellCountY + (count % cellCountY > 0 ? 1 : 0) : 1;
        }
        else
        {
            cellCountX = FitCells(rect.Width, Padding.Horizontal, _cellSize.X, _spacing.X);
            cellCountY = FitCells(rect.Height, Padding.Vertical, _cellSize.Y, _spacing.Y);
        }

        // The remainder picks the side and the quotient the edge: UpperRight (1) gives 1 and 0,
        // LowerLeft (2) gives 0 and 1.
        int cornerX = (int)_startCorner % 2;
        int cornerY = (int)_startCorner / 2;
        int cellsPerMainAxis, actualX, actualY;
        if (_startAxis == GridAxis.Horizontal)
        {
            cellsPerMainAxis = cellCountX;
            // Counts only the cells in use, so 2 children in 5 columns are aligned as a block 2
            // wide. The inner Max keeps Clamp's upper bound from falling below 1 when there are no
            // children.
            actualX = Math.Clamp(cellCountX, 1, Math.Max(1, count));
            actualY = Math.Clamp(cellCountY, 1, Math.Max(1, (int)MathF.Ceiling(count / (float)cellsPerMainAxis)));
        }
        else
        {
            cellsPerMainAxis = cellCountY;
            actualY = Math.Clamp(cellCountY, 1, Math.Max(1, count));
            actualX = Math.Clamp(cellCountX, 1, Math.Max(1, (int)MathF.Ceiling(count / (float)cellsPerMainAxis)));
        }
        // Leaves out padding, which GetStartOffset adds itself.
        var required = new Vector2(actualX * _cellSize.X + (actualX - 1) * _spacing.X, actualY * _cellSize.Y + (actualY - 1) * _spacing.Y);
        var start = new Vector2(GetStartOffset(0, required.X), GetStartOffset(1, required.Y));
        for (int i = 0; i < count; i++)
        {
            int posX, posY;
            if (_startAxis == GridAxis.Horizontal)
            {
                // With 3 cells per row, child 5 lands in column 2 of row 1.
                posX = i % cellsPerMainAxis;
                posY = i / cellsPerMainAxis;
            }
            else
            {
                posX = i / cellsPerMainAxis;
                posY = i % cellsPerMainAxis;
            }
            // Mirrors the index inside the used block: of 3 columns, column 0 becomes 2.
            if (cornerX == 1) posX = actualX - 1 - posX;
            if (cornerY == 1) posY = actualY - 1 - posY;
            SetChildAlongAxis(children[i], 0, start.X + (_cellSize.X + _spacing.X) * posX, _cellSize.X);
            SetChildAlongAxis(children[i], 1, start.Y + (_cellSize.Y + _spacing.Y) * posY, _cellSize.Y);
        }
    }

    /// <summary>
    /// When cell and spacing add up to zero or less, the count is unlimited and callers clamp it to
    /// the children present. Otherwise at least one cell is returned, even if it does not fit,
    /// which keeps later divisions valid.
    /// </summary>
    static int FitCells(float size, int padding, float cell, float spacing) =>
        cell + spacing <= 0 ? int.MaxValue : Math.Max(1, (int)MathF.Floor((size - padding + spacing + 0.001f) / (cell + spacing)));
}
