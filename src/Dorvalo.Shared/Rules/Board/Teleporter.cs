namespace Dorvalo.GameLogic;

public partial class GameLogic
{
    /// <summary>A snake or a ladder. Either carries a piece from its start to its end, whichever way that leads.</summary>
    public class Teleporter
    {
        public bool isSnake;
        public required Cell startCell;
        public required Cell endCell;

        /// <summary>The position of its item in the board map.</summary>
        public int id;

        public class Event : GameLogic.Event
        {
            public enum Type
            {
                /// <summary>A piece walks onto or over a snake's head.</summary>
                playerClose = 1,
            }

            public Type type;
            public required Teleporter teleporter;
        }
    }
}
