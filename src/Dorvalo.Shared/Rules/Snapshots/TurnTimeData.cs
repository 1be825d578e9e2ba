using QelStandalone.Core.ClientMessage;

namespace Dorvalo.GameLogic;

public partial class GameLogic
{
    /// <summary>The window of one turn, in room time.</summary>
    public class TurnTimeData : SerilizableObject
    {
        public int start;

        /// <summary>The writer's clock, which the reader of a snapshot adopts.</summary>
        public int now;

        /// <summary>When the turn runs out; once it is played, the moment of the last move.</summary>
        public int end;

        /// <summary>When the moves will have been shown and the next turn starts.</summary>
        public int picesAnimationTime;

        public TurnTimeData Copy() => (TurnTimeData)MemberwiseClone();
    }
}
