namespace Dorvalo.GameLogic;

public partial class GameLogic
{
    public partial class Piece
    {
        public class Event : GameLogic.Event
        {
            public enum Type
            {
                /// <summary>A snapshot moved the piece; there is no start cell.</summary>
                immediateMove = 0,
                move = 1,
                jumpWithLader = 2,
                jumpWithSnake = 3,
                takeHit = 4,
                playerClose = 5,
                SkipableDelay = 7,
                ChangeTurn = 8,
                MoveOneStep = 9,
            }

            public Type type;

            /// <summary>The piece that goes to <see cref="endCell"/>; in a hit, the victim.</summary>
            public required Piece target;
            public Cell? startCell;
            public required Cell endCell;
            public Teleporter? teleporter;
            public Piece? hitterPiece;
            public int dieIndex;
            public List<Cell>? path;
        }
    }
}
