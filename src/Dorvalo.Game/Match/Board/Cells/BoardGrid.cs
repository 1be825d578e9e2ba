namespace Dorvalo.Game.Match.Board.Cells;

/// <summary>The ten rows of ten cells, which run right and left in turn from the bottom.</summary>
public static class BoardGrid
{
    public const int Side = 10;
    public const int LastCell = Side * Side;

    /// <summary>Canvas units from one cell to the next, as the skins are drawn.</summary>
    public const float Pitch = 99;

    /// <summary>The cell's column from the left and row from the bottom. Cells beyond the last go on upwards.</summary>
    public static Vector2 Square(int cell)
    {
        var (row, along) = Math.DivRem(cell - 1, Side);
        return new(row % 2 == 0 ? along : Side - 1 - along, row);
    }

    /// <summary>From the middle of the board to the middle of the cell.</summary>
    public static Vector2 Offset(int cell) => (Square(cell) - new Vector2((Side - 1) / 2f)) * Pitch;
}
