/*
 * Works out which way a piece's arrow points and which hop a step plays, mostly from the digits of
 * the cell number. WayOn turns the digits into a state, CheckArrowDirection stores it in the
 * piece's arrowCurrntState and triggers the arrow's animator, and AnimatePieceArrow adds the hop
 * on directionAnim. Code that turns the arrow by another route has to update the stored state too,
 * since the next check compares against it.
 */
using Dorvalo.Game.Match.Board.Pieces;

namespace Dorvalo.Game.Match.Board;

public sealed partial class BoardManager
{
    /// <summary>
    /// The names matter as well as the values: they are built into trigger names such as "LeftHint"
    /// and "UpRight", so a renamed member would no longer match its animation.
    /// </summary>
    public enum ArrowState
    {
        Right = 0,
        Left = 1,
        Up = 2,
    }

    const float HintSeconds = 0.2f;

    public required Node arrowContainer;
    public required Node arrow;

    Routine? arrowHintCoroutine;

    public void ArrowHint(Piece player, int PlayerCell)
    {
        // One field serves the whole board, so a hint for one piece also stops the routine of a
        // hint for another.
        arrowHintCoroutine?.Stop();
        arrowHintCoroutine = StartRoutine(HintArrowIE(player, PlayerCell));
    }

    public static void HintArrowAnim(Piece player, int playerCell)
    {
        player.arrowCurrntState = WayOn(Tens(playerCell), Ones(playerCell));
        player.arrowAnim.Trigger($"{player.arrowCurrntState}Hint");
    }

    /// <summary>Turns the arrow to the way that leads on from the cell with these digits.</summary>
    public static void CheckArrowDirection(Piece piece, int tensCell, int onesCell)
    {
        var way = WayOn(tensCell, onesCell);
        // An unchanged way fires no trigger, so a piece moving along a row does not replay the
        // turn at each cell.
        if (piece.arrowCurrntState == way)
            return;

        piece.arrowCurrntState = way;
        piece.arrowAnim.Trigger(way == ArrowState.Up ? "Up" : $"Up{way}");
    }

    public static void SetArrowDirectionTeleport(Piece piece, int cellIndex) =>
        CheckArrowDirection(piece, Tens(cellIndex), Ones(cellIndex));

    public static void SetArrowUp(Piece player)
    {
        player.directionAnim.Trigger("HitUp");
        player.arrowCurrntState = ArrowState.Up;
    }

    /// <summary>Starts the hop of a step and turns the arrow for the next.</summary>
    public void AnimatePieceArrow(Piece piece, int startCell, int endCell)
    {
        if (startCell == 0)
            return;

        // From 10 to 11 the tens match and the ones add up to 1, so the piece hops up a row. From
        // 9 to 10 the tens differ but the cells are neighbours, so the sign of the X distance
        // picks the side.
        var sameTens = Tens(startCell) == Tens(endCell);
        var across = CellIndexToPosition(endCell).X - CellIndexToPosition(startCell).X;
        if (sameTens && Ones(startCell) + Ones(endCell) == 1)
            piece.directionAnim.Trigger("Up");
        else if ((sameTens || Math.Abs(startCell - endCell) == 1) && across != 0)
            piece.directionAnim.Trigger(across < 0 ? "Left" : "Right");
        SetArrowDirectionTeleport(piece, endCell);
    }

    /// <summary>Shows the board's arrow between a cell and the next.</summary>
    public void SetArrow(int targetCell)
    {
        var (cell, next) = (CellIndexToPosition(targetCell), CellIndexToPosition(targetCell + 1));
        arrow.WorldPosition = (cell + next) / 2;
        // The angle is that of the line from the next cell back to this one: with the next cell
        // level and to the right, it comes to 180 degrees.
        arrow.Rotation = float.RadiansToDegrees(MathF.Atan2(cell.Y - next.Y, cell.X - next.X));
        arrowContainer.Active = true;
    }

    static IEnumerable<Wait> HintArrowIE(Piece player, int playerCell)
    {
        HintArrowAnim(player, playerCell);
        yield return Wait.Seconds(HintSeconds);
    }

    static int Tens(int cell) => cell / 10 % 10;

    static int Ones(int cell) => cell % 10;

    /// <summary>
    /// A cell ending in 0 closes its row and leads up; otherwise an odd tens digit runs left. So 7
    /// gives Right, 13 gives Left, and 20, 100 and the start place 0 give Up.
    /// </summary>
    static ArrowState WayOn(int tens, int ones) =>
        ones == 0 ? ArrowState.Up
        : tens % 2 == 1 ? ArrowState.Left
        : ArrowState.Right;
}
