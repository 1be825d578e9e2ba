namespace Dorvalo.GameLogic;

public partial class GameLogic
{
    public class Cell(int ind, bool isBase, bool isEnd, Teleporter? tlp)
    {
        /// <summary>Cells 1 to 100 hold one piece at most. Cell 0 is shared and knows only its latest arrival.</summary>
        public Piece? currentPiece;

        /// <summary>The snake or ladder that starts here.</summary>
        public Teleporter? teleporter = tlp;

        /// <summary>A player's private home, off the path. Its index is 0.</summary>
        public readonly bool baseCell = isBase;
        public readonly bool endCell = isEnd;
        public readonly int index = ind;
        public readonly List<TokenItem> tokens = [];

        public void onPieceEnter(Piece p)
        {
            // Each token takes itself off the list as it is collected.
            foreach (var token in tokens.ToArray())
                token.onPieceEnter(p);
        }
    }
}
