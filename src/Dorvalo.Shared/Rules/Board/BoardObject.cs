namespace Dorvalo.GameLogic;

/// <summary>An item that stands on a cell.</summary>
public class BoardObject(GameLogic core, GameLogic.Cell currentCell) : GameItem(core)
{
    public GameLogic.Cell currentCell = currentCell;

    /// <summary>Changes where the object believes it is; what the cells hold is left alone.</summary>
    public void setState(State ts) => currentCell = core.board[ts.cell_idx];

    public void getState(State state)
    {
        state.id = id;
        state.cell_idx = currentCell.index;
    }

    public new class State : GameItem.State
    {
        public int cell_idx;
    }
}
