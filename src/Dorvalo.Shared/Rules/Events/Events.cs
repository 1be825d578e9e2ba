namespace Dorvalo.GameLogic;

public partial class GameLogic
{
    /// <summary>A visible effect, handed to <see cref="IGameViewHandler.addSingleAnimation"/>.</summary>
    public class Event
    {
        public int animationChanelId;
    }

    public class ChangeTurnEvent : Event
    {
        public int currentTurnId;

        /// <summary>The seat of the previous turn; always -1 from a replica.</summary>
        public int prvRole;
        public int currentRole;

        /// <summary>The room time at which the turn starts.</summary>
        public int time;
    }

    /// <summary>How many dice a seat rolls.</summary>
    public class ChangeDiceEvent : Event
    {
        public int numberOfdie;
        public int playerIndex;
    }

    public class WaitSecEvent(float time) : Event
    {
        public int milisec;
        public float time = time;
    }

    public class OptionEvent : Event
    {
        public List<int> cellsIdx = [];
    }

    public class OnMoveableDiceEvent : Event;
}
