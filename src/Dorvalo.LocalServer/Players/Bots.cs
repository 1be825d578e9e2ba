namespace Dorvalo.LocalServer.Players;

/// <summary>The computer players. Each has an account and a record like anyone else, but no way to sign in.</summary>
public sealed class Bots
{
    // User ids by name.
    readonly Dictionary<string, string> ids;

    internal Bots(World world)
    {
        ids = world.State.Slice<Dictionary<string, string>>("bots");
        foreach (var entry in DataFiles.Read<List<Entry>>("bots").Where(entry => !ids.ContainsKey(entry.Name)))
        {
            var bot = world.Players.Create(world.Accounts.Create());
            (bot.displayName, bot.avatarId, bot.win, bot.lose) = entry;
            ids[entry.Name] = bot.UserId;
        }
    }

    public IReadOnlyCollection<string> Ids => ids.Values;

    public bool Contains(string userId) => ids.ContainsValue(userId);

    sealed record Entry(string Name, int Avatar, int Wins, int Losses);
}
