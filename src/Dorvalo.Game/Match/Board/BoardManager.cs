using Dorvalo.Game.Match.Board.Cells;
using Dorvalo.Game.Match.Board.Scenery;
using MapSkin = Dorvalo.Entity.Match.MapSkin;

namespace Dorvalo.Game.Match.Board;

/// <summary>
/// The visible board: where its cells lie, what stands on it and how that moves. It decides nothing; the terminal
/// fills it and the game controller drives it from the rules' events.
/// </summary>
public sealed partial class BoardManager : Behaviour
{
    public const float cellHighScaleCoeff = 1.05f;

    const float HighlightSeconds = 0.2f;

    public required Picture mapSkin;
    public required CellNumbers cellNumbers;
    public required Picture sceneryAbove;
    public required Picture sceneryBelow;
    public MapSkin mapSkinType;

    /// <summary>Where each seat's piece waits off the board.</summary>
    public required IReadOnlyList<Node> baseCells;

    /// <summary>The middles of the grid's lower left and upper right cells. They stand still when the board shakes.</summary>
    public required Node startPos;
    public required Node endPos;

    /// <summary>One for each die.</summary>
    public required IReadOnlyList<HighlightCell> highlightCells;
    public required IReadOnlyList<HighlightCell> directionCells;

    /// <summary>A tap anywhere on it rolls the dice.</summary>
    public required Node touchRollDice;

    /// <summary>
    /// Runs what must go on when the controller drops stale animations by stopping the board's routines: the idle
    /// snakes, a token on its way, the end of a shake. Its node is what shakes.
    /// </summary>
    public required Tabletop tabletop;

    /// <param name="teamIndex">The seat, whose own start place is its cell 0.</param>
    public Vector2 CellIndexToPosition(int cellIndex, int teamIndex = 0)
    {
        if (cellIndex == 0)
            return baseCells[teamIndex].WorldPosition;

        var pitch = (endPos.WorldPosition - startPos.WorldPosition) / (BoardGrid.Side - 1);
        return startPos.WorldPosition + pitch * BoardGrid.Square(cellIndex);
    }

    public void LoadSkinMap(MapSkin id)
    {
        mapSkinType = id;
        AudioManager.PlayEnvSFX((int)id);
        mapSkin.Sprite = ResourceManager.LoadMapSkin((int)id);
        foreach (var cell in highlightCells.Concat(directionCells))
            cell.Init((int)id);

        var look = SkinLook.Of(id);
        cellNumbers.Skin = look;
        (sceneryAbove.Sprite, sceneryBelow.Sprite) = (look.Landscape.Above, look.Landscape.Below);
    }

    public void SetCellInfo(HighlightCell cell, int cellIndex)
    {
        cell.Node.Position = CellIndexToPosition(cellIndex);
        cell.cellIndex = cellIndex;
        cell.indexText.Text = $"{cellIndex}";
    }

    public void SetHighlightCell(HighlightCell cell, int cellIndex)
    {
        SetCellInfo(cell, cellIndex);
        cell.Node.Active = true;

        // The marker's own routine, so that hiding it or showing it anew ends the bounce.
        cell.StopAllRoutines();
        cell.StartRoutine(Bounce(cell.Node));

        static IEnumerable<Wait> Bounce(Node marker)
        {
            yield return Wait.For(Utils.ScaleItem(marker, new(cellHighScaleCoeff), HighlightSeconds));
            yield return Wait.For(Utils.JollyEffect(marker, offset: 0.1f, action: null, frames: 3));
        }
    }

    public void TurnOffHighlightCells()
    {
        foreach (var cell in highlightCells)
            cell.Node.Hidden().Scaled(1);
    }
}
