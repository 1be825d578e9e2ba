/*
 * Credits a token to the player whose piece enters its cell. Cell.onPieceEnter calls the token,
 * which raises the player's count, emits a Collect event and then has the engine remove it by id.
 */
namespace Dorvalo.GameLogic;

/// <summary>A collectable that goes to the first piece to stop on its cell.</summary>
public class TokenItem(GameLogic core, GameLogic.Cell currentCell) : BoardObject(core, currentCell)
{
    public void onPieceEnter(GameLogic.Piece p)
    {
        // Counted before the event is built: a player who held 2 tokens is reported with 3.
        p.player.tokens++;
        core.Emit(
            new Event
            {
                type = Event.Type.Collect,
                token = this,
                collector = p,
                inCell = currentCell,
                collecterTokens = p.player.tokens,
            }
        );
        core.removeToken(id);
    }

    /// <summary>
    /// BoardObject.getState fills in id and cell_idx.
    /// </summary>
    public State getState()
    {
        var state = new State();
        getState(state);
        return state;
    }

    public new class State : BoardObject.State;

    public class Event : GameLogic.Event
    {
        public enum Type
        {
            Create = 0,
            Remove = 1,
            Collect = 2,
        }

        public Type type;
        public required TokenItem token;
        public GameLogic.Piece? collector;
        public required GameLogic.Cell inCell;

        /// <summary>The collector's count with this token included.</summary>
        public int collecterTokens;
    }
}
