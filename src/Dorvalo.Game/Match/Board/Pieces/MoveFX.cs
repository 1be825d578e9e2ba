namespace Dorvalo.Game.Match.Board.Pieces;

/// <summary>The sound of a piece, for its animations to cue.</summary>
public static class MoveFX
{
    public static void PlayMoveFX() => AudioManager.PlayMovePiece();
}
