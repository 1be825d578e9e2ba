using QelStandalone.Core.ClientMessage;

namespace Dorvalo.GameLogic;

public partial class GameLogic
{
    /// <summary>A roll.</summary>
    public class DiceResult : SerilizableObject
    {
        /// <summary>The room time at which the values show.</summary>
        public long time = -1;

        /// <summary>An engine takes the roll only when this is one above its own section.</summary>
        public int sectionId;
        public List<int> die_numbers = [];

        /// <summary>Filled by the engine that applies the roll.</summary>
        public List<Dice.State> die_state = [];

        public Dice.State getState(int i) => die_state[i];
    }
}
