/*
 * Tallies ladders, snakes and hits from the engine's single animation events, into the record of
 * the seat whose piece is concerned. Nothing here resets the counts, so each match needs its own
 * instance.
 */
namespace Dorvalo.GameLogic;

/// <summary>Keeps each seat's statistics of a match.</summary>
public class ParmCounter : GameViewHandlerSimple
{
    /// <summary>By seat.</summary>
    public readonly ExtraParm[] data = [new(), new(), new(), new()];

    public override void addSingleAnimation(GameLogic.Event mevent)
    {
        switch (mevent)
        {
            case GameLogic.Piece.Event { type: GameLogic.Piece.Event.Type.jumpWithLader } climb:
                Of(climb.target).lader++;
                break;
            case GameLogic.Piece.Event { type: GameLogic.Piece.Event.Type.jumpWithSnake } bite:
                Of(bite.target).snake++;
                break;
            // One hit counts for two seats, hitter and victim; without a hitter the pattern fails
            // and neither changes.
            case GameLogic.Piece.Event { type: GameLogic.Piece.Event.Type.takeHit, hitterPiece: { } hitter } hit:
                Of(hitter).kill++;
                Of(hit.target).takeHit++;
                break;
        }
    }

    ExtraParm Of(GameLogic.Piece piece) => data[piece.player.role];
}
