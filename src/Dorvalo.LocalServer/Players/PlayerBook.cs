/*
 * Keeps the players' records in one dictionary, a slice of the world's state, and hands out the
 * stored objects themselves. Callers change a record in place and then call Publish, or AddGems,
 * which does so for them, to let the client know. Profile builds a separate object for other
 * players, with the activity worked out at that moment from bots, sessions and rooms.
 */
using Dorvalo.LocalServer.Accounts;

namespace Dorvalo.LocalServer.Players;

/// <summary>The record of every player, person or bot, by user id.</summary>
public sealed class PlayerBook(World world)
{
    public const string TooFewGems = "الماس کافی ندارید!";

    readonly Dictionary<string, MyClientUserData> players = world.State.Slice<Dictionary<string, MyClientUserData>>(
        "players"
    );

    public IEnumerable<MyClientUserData> All => players.Values;

    /// <summary>
    /// Throws for an unknown id; use Find where the id comes from a client.
    /// </summary>
    public MyClientUserData this[string userId] => players[userId];

    /// <summary>
    /// The dictionary throws on a null key, so null is replaced before the look-up. An unknown id
    /// gives null.
    /// </summary>
    public MyClientUserData? Find(string? userId) => players.GetValueOrDefault(userId ?? "");

    /// <summary>
    /// The guest name takes the id's last five characters, so a shorter id would throw: one ending
    /// in a1b2c gives Guesta1b2c.
    /// </summary>
    public MyClientUserData Create(Account account) =>
        players[account.Id] = new()
        {
            id = account.Id,
            displayName = $"Guest{account.Id[^5..]}",
            gem = world.Shelf.Catalog.startingMony,
            avatarId = world.Pick(world.Shelf.FreeAvatars),
        };

    /// <summary>What other players may see.</summary>
    public UserDataEsencial Profile(string userId)
    {
        var player = players[userId];
        var profile = new UserDataEsencial
        {
            score = player.score,
            xp = player.xp,
            level = player.level,
        };
        UserDataEsencial.clone(profile, player);
        // Set after the clone, so that the current activity is what stands.
        profile.activityState = Activity(userId);
        return profile;
    }

    /// <summary>
    /// Bots come first, since without a session they would otherwise show as offline.
    /// </summary>
    public UserDataEsencial.ActivityState Activity(string userId) =>
        world.Bots.Contains(userId) ? UserDataEsencial.ActivityState.Online
        : !world.Sessions.IsConnected(userId) ? UserDataEsencial.ActivityState.Ofline
        : world.Rooms.PlayedBy(userId) is null ? UserDataEsencial.ActivityState.Online
        : UserDataEsencial.ActivityState.inGame;

    /// <summary>Sends the player's client the changed record.</summary>
    public void Publish(MyClientUserData player) =>
        world.Sessions.Push(player.UserId, new MyUserProfileResult { data = player });

    /// <summary>Changes the balance, either way, and publishes the record.</summary>
    public void AddGems(MyClientUserData player, long gems)
    {
        // The balance is not checked here, so a caller that takes gems must first see that there
        // are enough, as Buy does.
        player.gem += gems;
        Publish(player);
    }
}
