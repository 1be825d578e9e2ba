using QelStandalone.Core.ClientMessage;

namespace Dorvalo.GameLogic;

public partial class GameLogic
{
    /// <summary>The numbered picture of a room. The names, nesting and order of these records are wire values.</summary>
    public class RoomSectionState : SerilizableObject
    {
        public int turn_id;
        public int section_id;
        public TurnTimeData? turnTime;
        public int current_role;

        /// <summary>The engine neither writes nor reads this or <see cref="prv_state"/>.</summary>
        public int next_role;
        public State state;
        public CheckPointState? prv_state;
        public CheckPointState? current_state;
        public EndGameData? endGameData;

        /// <summary>The board. Absent dice or tokens leave the reader's as they are.</summary>
        public class CheckPointState : SerilizableObject
        {
            public List<Die>? dice;
            public List<Player.State>? players;
            public List<TokenItem.State>? tokens;

            /// <summary>The values on the six faces of a die.</summary>
            public List<int>? diceNumberRange;
        }

        public class Die : SerilizableObject
        {
            public int value;
            public Dice.State state;
        }
    }
}
