using System.Numerics;

namespace Engine;

/// <summary>Lays its children out in cells of one size, row by row or column by column, from a start corner.</summary>
public class GridLayoutGroup : LayoutGroup
{
    private int m_ConstraintCount = 2;

    public Vector2 CellSize { get; set; } = new(100f, 100f);

    public Vector2 Spacing { get; set; }

    public GridCorner StartCorner { get; set; }

    public GridAxis StartAxis { get; set; }

    public GridConstraint Constraint { get; set; }

    /// <summary>The column or row count of a fixed constraint (at least 1).</summary>
    public int ConstraintCount
    {
        get => m_ConstraintCount;
        set => m_ConstraintCount = System.Math.Max(1, value);
    }

    public override void CalculateLayoutInputHorizontal()
    {
        base.CalculateLayoutInputHorizontal();
        var count = RectChildren.Count;
        int minColumns, preferredColumns;
        switch (Constraint)
        {
            case GridConstraint.FixedColumnCount:
                minColumns = preferredColumns = m_ConstraintCount;
                break;
            case GridConstraint.FixedRowCount:
                minColumns = preferredColumns = (int)MathF.Ceiling(count / (float)m_ConstraintCount - 0.001f);
                break;
            default:
                minColumns = 1;
                preferredColumns = (int)MathF.Ceiling(MathF.Sqrt(count));
                break;
        }
        SetLayoutInputForAxis(
            Padding.Horizontal + (CellSize.X + Spacing.X) * minColumns - Spacing.X,
            Padding.Horizontal + (CellSize.X + Spacing.X) * preferredColumns - Spacing.X,
            -1f, 0);
    }

    public override void CalculateLayoutInputVertical()
    {
        var count = RectChildren.Count;
        int rows;
        switch (Constraint)
        {
            case GridConstraint.FixedColumnCount:
                rows = (int)MathF.Ceiling(count / (float)m_ConstraintCount - 0.001f);
                break;
            case GridConstraint.FixedRowCount:
                rows = m_ConstraintCount;
                break;
            default:
                var width = RectTransform.Size.X;
                var columns = System.Math.Max(1, (int)MathF.Floor((width - Padding.Horizontal + Spacing.X + 0.001f) / (CellSize.X + Spacing.X)));
                rows = (int)MathF.Ceiling(count / (float)columns);
                break;
        }
        var height = Padding.Vertical + (CellSize.Y + Spacing.Y) * rows - Spacing.Y;
        SetLayoutInputForAxis(height, height, -1f, 1);
    }

    /// <summary>Cells are placed once both axes are known, in the vertical pass.</summary>
    public override void SetLayoutHorizontal()
    {
    }

    public override void SetLayoutVertical()
    {
        var children = RectChildren;
        var count = children.Count;
        if (count == 0)
            return;
        var size = RectTransform.Size;
        int cellsX, cellsY;
        switch (Constraint)
        {
            case GridConstraint.FixedColumnCount:
                cellsX = m_ConstraintCount;
                cellsY = (count + cellsX - 1) / cellsX;
                break;
            case GridConstraint.FixedRowCount:
                cellsY = m_ConstraintCount;
                cellsX = (count + cellsY - 1) / cellsY;
                break;
            default:
                cellsX = CellsThatFit(size.X - Padding.Horizontal, CellSize.X, Spacing.X);
                cellsY = CellsThatFit(size.Y - Padding.Vertical, CellSize.Y, Spacing.Y);
                break;
        }
        int perRun, actualX, actualY;
        if (StartAxis == GridAxis.Horizontal)
        {
            perRun = cellsX;
            actualX = System.Math.Clamp(cellsX, 1, count);
            actualY = System.Math.Clamp(cellsY, 1, (count + perRun - 1) / perRun);
        }
        else
        {
            perRun = cellsY;
            actualY = System.Math.Clamp(cellsY, 1, count);
            actualX = System.Math.Clamp(cellsX, 1, (count + perRun - 1) / perRun);
        }
        var required = new Vector2(
            actualX * CellSize.X + (actualX - 1) * Spacing.X,
            actualY * CellSize.Y + (actualY - 1) * Spacing.Y);
        var startX = GetStartOffset(0, required.X);
        var startY = GetStartOffset(1, required.Y);
        var fromRight = (int)StartCorner % 2 == 1;
        var fromBottom = (int)StartCorner / 2 == 1;
        for (var i = 0; i < count; i++)
        {
            int column, row;
            if (StartAxis == GridAxis.Horizontal)
            {
                column = i % perRun;
                row = i / perRun;
            }
            else
            {
                column = i / perRun;
                row = i % perRun;
            }
            if (fromRight)
                column = actualX - 1 - column;
            if (fromBottom)
                row = actualY - 1 - row;
            SetChildAlongAxis(children[i], 0, startX + (CellSize.X + Spacing.X) * column, CellSize.X);
            SetChildAlongAxis(children[i], 1, startY + (CellSize.Y + Spacing.Y) * row, CellSize.Y);
        }
    }

    private static int CellsThatFit(float room, float cell, float spacing) =>
        cell + spacing <= 0f ? int.MaxValue : System.Math.Max(1, (int)MathF.Floor((room + spacing + 0.001f) / (cell + spacing)));
}
