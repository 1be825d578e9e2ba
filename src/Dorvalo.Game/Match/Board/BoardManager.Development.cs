namespace Dorvalo.Game.Match.Board;

// Aids for trying the board's pieces out by hand; no match calls them.
public sealed partial class BoardManager
{
    /// <summary>The cells of the trial snake's tail and head.</summary>
    public Vector2 snakeTestPos = new(4, 46);

    public void create() => PlaceToken(cell: 10);

    public void TestInit()
    {
        var (tail, head) = (CellIndexToPosition((int)snakeTestPos.X), CellIndexToPosition((int)snakeTestPos.Y));
        teleporterContainer
            .Spawn(snakePrefab())
            .InitSnake(tail, head, indSType: 0, textureInd: 0, flip: 0, layerOrder: 0);
    }

    public void TestHighlight()
    {
        SetHighlightCell(highlightCells[0], cellIndex: 33);
        StartRoutine(BiteParticle(targetCell: 90));
    }

    public void GenerateBoardTest() => GenerateTeleporters();
}
