/*
 * Arranges children in equal cells, reporting the size the grid wants and then placing the cells.
 * The horizontal step only fixes each child's anchors and size; the vertical step sets positions
 * on both axes, because the number of cells that fit can depend on the final width and height. For
 * the same reason the flexible row count reads the current width, so the width must be settled
 * before the vertical input is calculated. Every property setter marks the layout dirty.
 */
using System.Numerics;

namespace Brightvale.Engine.UI;

/// <summary>Lays children out in a grid of equal cells, row by row or column by column, optionally with a fixed column or row count.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    /// <summary>The corner the first cell is in.</summary>
    public enum Corner { UpperLeft, UpperRight, LowerLeft, LowerRight }

    /// <summary>The direction cells fill first.</summary>
    public enum Axis { Horizontal, Vertical }

    /// <summary>What is fixed about the grid.</summary>
    public enum Constraint { Flexible, FixedColumnCount, FixedRowCount }

    private Vector2 _cell = new(100);
    private Vector2 _spacing;
    private Corner _corner;
    private Axis _axis;
    private Constraint _constraint;
    /// <summary>
    /// The setter keeps this at 1 or more, so the divisions by it are never by zero.
    /// </summary>
    private int _count = 2;

    /// <summary>Size of every cell.</summary>
    public Vector2 cellSize { get => _cell; set { _cell = value; SetDirty(); } }
    /// <summary>Gaps between cells.</summary>
    public Vector2 spacing { get => _spacing; set { _spacing = value; SetDirty(); } }
    /// <summary>The corner of the first cell.</summary>
    public Corner startCorner { get => _corner; set { _corner = value; SetDirty(); } }
    /// <summary>The direction cells fill first.</summary>
    public Axis startAxis { get => _axis; set { _axis = value; SetDirty(); } }
    /// <summary>What is fixed.</summary>
    public Constraint constraint { get => _constraint; set { _constraint = value; SetDirty(); } }
    /// <summary>The fixed column or row count.</summary>
    public int constraintCount { get => _count; set { _count = Math.Max(1, value); SetDirty(); } }

    /// <inheritdoc />
    public override void CalculateLayoutInputHorizontal()
    {
        base.CalculateLayoutInputHorizontal();
        int minColumns, preferredColumns;
        var n = rectChildren.Count;
        switch (_constraint)
        {
            case Constraint.FixedColumnCount: minColumns = preferredColumns = _count; break;
            // Rounds up to whole columns: 7 children in 3 rows need 3. The small subtraction keeps
            // float error from turning an exact result such as 6 / 3 into an extra column.
            case Constraint.FixedRowCount: minColumns = preferredColumns = (int)Math.Ceiling(n / (float)_count - 0.001f); break;
            // Can shrink to one column but prefers a roughly square grid: 10 children give a root
            // of 3.16, so 4 columns.
            default: minColumns = 1; preferredColumns = (int)Math.Ceiling(Math.Sqrt(n)); break;
        }
        // Each column brings a gap and the last gap is taken off again: 3 columns of 100 with
        // spacing 10 need 330 - 10 = 320 plus padding.
        SetLayoutInputForAxis(
            padding.horizontal + (_cell.X + _spacing.X) * minColumns - _spacing.X,
            padding.horizontal + (_cell.X + _spacing.X) * preferredColumns - _spacing.X, -1, 0);
    }

    /// <inheritdoc />
    public override void CalculateLayoutInputVertical()
    {
        var n = rectChildren.Count;
        int minRows;
        switch (_constraint)
        {
            case Constraint.FixedColumnCount: minRows = (int)Math.Ceiling(n / (float)_count - 0.001f); break;
            case Constraint.FixedRowCount: minRows = _count; break;
            default:
                var width = rectTransform.rect.width;
                // The spacing is added because the last column has no gap after it. Width 320,
                // cell 100 and spacing 10 without padding give 330 / 110 = 3 columns; the 0.001
                // keeps such an exact fit from rounding down to 2.
                var cellCountX = Math.Max(1, (int)Math.Floor((width - padding.horizontal + _spacing.X + 0.001f) / (_cell.X + _spacing.X)));
                minRows = (int)Math.Ceiling(n / (float)cellCountX);
                break;
        }
        var min = padding.vertical + (_cell.Y + _spacing.Y) * minRows - _spacing.Y;
        SetLayoutInputForAxis(min, min, -1, 1);
    }

    /// <inheritdoc />
    public override void SetLayoutHorizontal() => SetCells(0);

    /// <inheritdoc />
    public override void SetLayoutVertical() => SetCells(1);

    private void SetCells(int axis)
    {
        var n = rectChildren.Count;
        if (axis == 0)
        {
            // widths now; positions once the heights are known
            foreach (var c in rectChildren)
            {
                // Both anchors sit on the parent's upper left corner, so sizeDelta is the child's
                // actual size whatever the parent's size.
                c.anchorMin = new Vector2(0, 1);
                c.anchorMax = new Vector2(0, 1);
                c.sizeDelta = _cell;
            }
            return;
        }
        var size = rectTransform.rect.size;
        int cellCountX = 1, cellCountY = 1;
        if (_constraint == Constraint.FixedColumnCount)
        {
            cellCountX = _count;
            // Integer division rounded up: 7 children in 3 columns give 2 full rows and 1 for the
            // remainder. When the children fit in one row, the count stays 1.
            if (n > cellCountX) cellCountY = n / cellCountX + (n % cellCountX > 0 ? 1 : 0);
        }
        else if (_constraint == Constraint.FixedRowCount)
        {
            cellCountY = _count;
            if (n > cellCountY) cellCountX = n / cellCountY + (n % cellCountY > 0 ? 1 : 0);
        }
        else
        {
            // A cell plus gap of zero or less can't be divided by, so the count becomes unlimited
            // and is cut down to the number of children below.
            cellCountX = _cell.X + _spacing.X <= 0 ? int.MaxValue : Math.Max(1, (int)Math.Floor((size.X - padding.horizontal + _spacing.X + 0.001f) / (_cell.X + _spacing.X)));
            cellCountY = _cell.Y + _spacing.Y <= 0 ? int.MaxValue : Math.Max(1, (int)Math.Floor((size.Y - padding.vertical + _spacing.Y + 0.001f) / (_cell.Y + _spacing.Y)));
        }
        // Relies on the order of Corner: odd values are the right corners, and values from 2 up
        // are the lower ones. Reordering the enum would break both lines.
        var cornerX = (int)_corner % 2;
        var cornerY = (int)_corner / 2;
        int perMain, actualX, actualY;
        if (_axis == Axis.Horizontal)
        {
            // perMain is how many cells fill before wrapping, while the actual counts are limited
            // to what the children use. With room for 4 columns but only 2 children, the block is
            // 2 wide and is aligned as such.
            perMain = cellCountX;
            actualX = Math.Clamp(cellCountX, 1, Math.Max(1, n));
            actualY = Math.Clamp(cellCountY, 1, Math.Max(1, (int)Math.Ceiling(n / (float)perMain)));
        }
        else
        {
            perMain = cellCountY;
            actualY = Math.Clamp(cellCountY, 1, Math.Max(1, n));
            actualX = Math.Clamp(cellCountX, 1, Math.Max(1, (int)Math.Ceiling(n / (float)perMain)));
        }
        // The size of the used block without padding or outer gaps, from which GetStartOffset
        // works out where the first cell begins on each axis.
        var required = new Vector2(actualX * _cell.X + (actualX - 1) * _spacing.X, actualY * _cell.Y + (actualY - 1) * _spacing.Y);
        var start = new Vector2(GetStartOffset(0, required.X), GetStartOffset(1, required.Y));
        for (var i = 0; i < n; i++)
        {
            int px, py;
            // With 3 per row, child 5 lands in column 2 of row 1. The vertical axis swaps the two
            // roles.
            if (_axis == Axis.Horizontal) { px = i % perMain; py = i / perMain; }
            else { px = i / perMain; py = i % perMain; }
            // Mirrors the index within the used columns, so with 3 columns the first child goes to
            // column 2 and an incomplete row leaves its gap on the left.
            if (cornerX == 1) px = actualX - 1 - px;
            if (cornerY == 1) py = actualY - 1 - py;
            SetChildAlongAxis(rectChildren[i], 0, start.X + (_cell.X + _spacing.X) * px, _cell.X);
            SetChildAlongAxis(rectChildren[i], 1, start.Y + (_cell.Y + _spacing.Y) * py, _cell.Y);
        }
    }
}
