using QelStandalone.Core.ClientMessage;

namespace Dorvalo.GameLogic;

public partial class GameLogic
{
    public class EndGameData : SerilizableObject
    {
        /// <summary>The room time at which the last move will have been shown.</summary>
        public long endTime;
        public int winerRole;

        /// <summary>By seat. The engine's owner fills this and <see cref="winerUserId"/>.</summary>
        public long[]? prizes;

        /// <summary>The tokens collected, by seat.</summary>
        public int[]? tokens;
        public string? winerUserId;
        public int winnerTeam = NoTeam;

        /// <summary>The winner and the winner's team mates.</summary>
        public HashSet<int>? winnerRols;
    }
}
