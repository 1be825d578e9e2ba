/*
 * Lays the arranged children out row by row in cells of one size. Arrange counts them, derives the
 * columns from the width and the rows from the count, then places the whole block by the alignment
 * and each child within it.
 */
namespace Dorvalo.Engine.Widgets;

/// <summary>Children in equal cells, as many to a row as fit, each in the middle of its cell.</summary>
public sealed class Grid : LayoutGroup
{
    public required Vector2 CellSize { get; set; }

    /// <summary>Where the first child goes.</summary>
    public GridCorner StartCorner
    {
        get;
        set => Change(ref field, value);
    }

    protected override void Arrange()
    {
        var count = 0;
        for (var i = 0; i < Children.Count; i++)
            count += IsArranged(Children[i]) ? 1 : 0;

        var pitch = CellSize + new Vector2(Spacing);
        // A row of n cells has only n - 1 gaps, so one Spacing is added before dividing. Width
        // 320, padding 10, spacing 10 and cells 90 wide give 310.01 / 100, so 3 columns; 7
        // children then take 3 rows. The 0.01 keeps an exact fit from being rounded down.
        var columns = Math.Max(1, (int)((Width - 2 * Padding.X + Spacing + 0.01f) / pitch.X));
        var rows = (count + columns - 1) / columns;
        // Without children there are no rows, and the height would be -Spacing but for the Max.
        var content = Vector2.Max(Vector2.Zero, new Vector2(columns, rows) * pitch - new Vector2(Spacing));
        // Must come before the placing, because Corner aligns within the group's extent.
        if (FitsContent)
            Height = content.Y + 2 * Padding.Y;

        for (int i = 0, cell = 0; i < Children.Count; i++)
        {
            if (!IsArranged(Children[i]))
                continue;

            // Only arranged children advance cell, so hidden ones leave no gap.
            var (row, column) = Math.DivRem(cell++, columns);
            if (StartCorner is GridCorner.UpperRight or GridCorner.LowerRight)
                column = columns - 1 - column;
            if (StartCorner is GridCorner.LowerLeft or GridCorner.LowerRight)
                row = rows - 1 - row;
            PlaceChild(
                Children[i],
                Corner(content) + new Vector2(column, row) * pitch + (CellSize - Children[i].Extent) / 2
            );
        }
    }
}

public enum GridCorner
{
    UpperLeft,
    UpperRight,
    LowerLeft,
    LowerRight,
}
