/*
 * Holds the routines that carry pieces over the board: steps, whole paths, ladders, bites, hits
 * and kicks. Each combines MoveToCell with triggers, sounds and waits, and does nothing until it
 * is started or waited for. Where a flight is launched with StartRoutine it runs alongside, and
 * the waits that follow set the pace. Moves by ladder, bite or hit turn the arrow once the piece
 * has been carried, to suit the cell it then stands on.
 */
using Dorvalo.Game.Match.Board.Pieces;
using Dorvalo.Game.Match.Board.Snakes;
using Rules = Dorvalo.GameLogic.GameLogic;

namespace Dorvalo.Game.Match.Board;

public sealed partial class BoardManager
{
    /// <summary>Seconds for which a piece is carried up a ladder, down a snake or home.</summary>
    public const float FlightTime = 0.3f;

    const float CrouchTime = 0.065f;
    /// <summary>
    /// Counted from the moment the piece starts to move, so it has to outlast stepTime, or the next
    /// step would begin before this one lands. With the crouch, a step takes about 0.315 seconds.
    /// </summary>
    const float StepPause = 0.25f;
    const float BitePause = 0.2f;

    public required Timeline moveAnimationClip;

    /// <summary>Seconds for which a step carries the piece.</summary>
    public float stepTime = 0.135f;

    /// <summary>Seconds that the whole animation of a step is to take.</summary>
    public float moveAnimTime = 0.3f;

    /// <summary>
    /// Leaves out the start and includes the end: 3 to 6 gives 4, 5, 6. An end at or before the
    /// start gives an empty list, as Max keeps a negative count from Range, which would throw.
    /// </summary>
    public static List<int> GeneratePath(int start, int end) =>
        [.. Enumerable.Range(start + 1, Math.Max(0, end - start))];

    public static IEnumerable<Wait> MoveToCell(Piece player, Vector2 targetPos, float time) =>
        Utils.MoveItem(player.Node, targetPos, time, smooth: true);

    /// <summary>
    /// The seat goes into the position, as it does when addPiece puts a new view on its start
    /// place.
    /// </summary>
    public IEnumerable<Wait> MoveToCell(Piece player, int targetCell, float time) =>
        MoveToCell(player, CellIndexToPosition(targetCell, player.Seat), time);

    /// <param name="myUser">Has no effect.</param>
    public IEnumerable<Wait> MoveOneStep(Rules.Piece.Event ev, bool myUser)
    {
        // A missing start cell counts as 0, the start place. The piece must already have a view
        // from addPiece, or the lookup throws.
        var (piece, from, to) = (playersPiece[ev.target], ev.startCell?.index ?? 0, ev.endCell.index);
        AnimatePieceArrow(piece, from, to);
        if (from == 0)
        {
            // AnimatePieceArrow returns at once for a start at 0, so the first step's hop and
            // arrow are set here.
            piece.directionAnim.Trigger("Up");
            SetArrowDirectionTeleport(piece, to);
        }

        yield return Wait.Seconds(CrouchTime);
        StartRoutine(MoveToCell(piece, to, stepTime));
        yield return Wait.For(Utils.WaitForSecondsUnscaled(StepPause));
    }

    /// <param name="myUser">Has no effect.</param>
    public IEnumerable<Wait> MoveRegular(Rules.Piece.Event ev, bool myUser)
    {
        Log.Info("MoveRegular   -- > ");
        yield return Wait.For(
            AnimateNormalMove(playersPiece[ev.target], [.. (ev.path ?? []).Select(cell => cell.index)])
        );
    }

    /// <summary>
    /// Starts each leg and waits just as long as it flies, so three cells take about 0.9 seconds.
    /// An empty path ends at once.
    /// </summary>
    public IEnumerable<Wait> AnimateNormalMove(Piece piece, List<int> path)
    {
        foreach (var cell in path)
        {
            StartRoutine(MoveToCell(piece, cell, FlightTime));
            AudioManager.PlayMovePiece();
            yield return Wait.For(Utils.WaitForSecondsUnscaled(FlightTime));
        }
    }

    /// <summary>
    /// Hands back nothing to wait on, so the caller carries on while the piece moves.
    /// </summary>
    public void AnimatermalMove(Piece piece, List<int> path) => StartRoutine(AnimateNormalMove(piece, path));

    /// <param name="time">Seconds in which the rungs light up.</param>
    public IEnumerable<Wait> JumpWithLadder(Piece player, int targetCell, int ladderKey, float time)
    {
        player.TrailOn(true);
        player.directionAnim.Trigger("Climb");
        StartRoutine(MoveToCell(player, targetCell, FlightTime));
        // Only the ladder is waited for, so its timing, not the flight's, decides when the trail
        // goes off and the arrow turns.
        yield return Wait.For(laddersDic[ladderKey].UpLadder(time));
        player.TrailOn(false);
        SetArrowDirectionTeleport(player, targetCell);
    }

    /// <param name="particleIndexCell">The cell of the snake's head.</param>
    /// <param name="time">Has no effect.</param>
    public IEnumerable<Wait> BitePlayer(Piece player, int targetCell, int snakeKey, int particleIndexCell, float time)
    {
        var snake = snakesDic[snakeKey].snake!;
        StartRoutine(snake.SnakeBiteCoroutine());
        player.directionAnim.Trigger("Swallowed");
        // Holds the burst back until the bite clip reaches its strike; the snake's own routine
        // plays on beside this one.
        yield return Wait.Seconds(Snake.StrikeShare * snake.biteAnimation.Length);
        StartRoutine(BiteParticle(particleIndexCell));
        yield return Wait.Seconds(BitePause);
        yield return Wait.For(MoveToCell(player, targetCell, FlightTime));
        SetArrowDirectionTeleport(player, targetCell);
        yield return Wait.Seconds(BitePause);
    }

    /// <param name="targetCell">Where the piece is hit.</param>
    /// <param name="time">Has no effect.</param>
    public IEnumerable<Wait> HitPlayer(Piece player, int targetCell, float time)
    {
        AudioManager.PlayHit();
        player.directionAnim.Trigger("HitUp");
        yield return Wait.For(HitParticle(targetCell));
        yield return Wait.For(MoveToCell(player, 0, FlightTime));
        // Cell 0 has 0 for both digits, so the arrow ends up pointing up.
        SetArrowDirectionTeleport(player, 0);
    }

    public IEnumerable<Wait> KikPlayer(Rules.Player player)
    {
        if (playersPiece.TryGetValue(player.pieces[0], out var view))
            StartRoutine(MoveToCell(view, 0, FlightTime));
        // The routine is over after a frame, while the flight home goes on by itself.
        yield return Wait.NextFrame;
    }
}
