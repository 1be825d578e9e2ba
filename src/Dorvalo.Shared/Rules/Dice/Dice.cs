namespace Dorvalo.GameLogic;

public partial class GameLogic
{
    /// <summary>One die.</summary>
    public class Dice(GameLogic logic, int index)
    {
        public enum State
        {
            WToRoll = 1,
            WToPlay = 2,

            /// <summary>Rolled, but without a target. The other die's move may still give it one.</summary>
            UnPlayable = 3,
            Played = 4,

            /// <summary>The second die of a single-die match.</summary>
            Invisible = 5,
        }

        public readonly GameLogic logic = logic;

        /// <summary>The rolled value; 0 before the roll.</summary>
        public int currentDieNumbers;

        /// <summary>Where playing this die would lead, as of the last <see cref="SetDiceSelectables"/>.</summary>
        public Cell? targetCellIndex;
        public readonly int index = index;
        public State state = State.WToRoll;

        public void SetDefaults()
        {
            currentDieNumbers = 0;
            targetCellIndex = null;
            state = State.WToRoll;
        }

        public RoomSectionState.Die getState() => new() { value = currentDieNumbers, state = state };

        /// <summary>The events describe the die as it was before it took the record.</summary>
        public void setState(RoomSectionState.Die d, int role)
        {
            if (d.state != state && d.state == State.WToPlay)
                Report(Event.Type.wtoplay, role, logic.turn_id);
            else if (d.state != state && d.state == State.WToRoll)
                Report(Event.Type.wtorole, role);

            state = d.state;
            currentDieNumbers = d.value;
        }

        internal void Report(Event.Type type, int role, int turnId = 0) =>
            logic.Emit(
                new Event
                {
                    turnId = turnId,
                    type = type,
                    ownerRole = role,
                    index = index,
                    vlaue = currentDieNumbers,
                    cellOpetions = [targetCellIndex],
                }
            );

        public class Event : GameLogic.Event
        {
            public enum Type
            {
                /// <summary>The die was played.</summary>
                stomp = 1,
                wtoplay = 2,
                unplayable = 3,
                played = 4,
                wtorole = 5,
                show = 6,
                hide = 7,
            }

            /// <summary>Set for <see cref="Type.wtoplay"/> only.</summary>
            public int turnId;
            public Type type;
            public int ownerRole;
            public int index;
            public int vlaue;

            /// <summary>One entry: the die's target, which may be null.</summary>
            public List<Cell?> cellOpetions = [];
        }
    }
}
