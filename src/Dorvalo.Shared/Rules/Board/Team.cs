namespace Dorvalo.GameLogic;

public partial class GameLogic
{
    public class Team
    {
        /// <summary>In the order they joined.</summary>
        public readonly List<Player> players = [];

        public void addPlayer(Player player) => players.Add(player);
    }
}
