namespace Dorvalo.LocalServer.Friends;

/// <summary>
/// Makes the bots good company: they accept invitations, and one that has just been befriended sends one back, so
/// that a single player sees both sides of a private room.
/// </summary>
public sealed class BotFriends(World world)
{
    public static readonly TimeSpan BetweenAnswers = TimeSpan.FromSeconds(2);
    public static readonly TimeSpan BeforeInviting = TimeSpan.FromSeconds(25);
    public static readonly TimeSpan BeforeStart = TimeSpan.FromSeconds(5);

    // The people who are owed an invitation. Adding five bots in a row brings one, not five.
    readonly HashSet<string> owed = [];

    internal static void Register(World world)
    {
        var bots = new BotFriends(world);
        world.Friends.Befriended += bots.Promise;
        world.PrivateRooms.Opened += bots.Accept;
        world.PrivateRooms.Joined += bots.Host;
    }

    void Accept(PrivateRoom room)
    {
        foreach (var (index, bot) in room.Members.Except(room.Joined).Where(world.Bots.Contains).Index())
            world.Loop.After(BetweenAnswers * (index + 1), () => world.PrivateRooms.Join(room, bot));
    }

    void Host(PrivateRoom room)
    {
        if (world.Bots.Contains(room.HostId))
            world.Loop.After(BeforeStart, () => world.PrivateRooms.Start(room));
    }

    void Promise(string userId, string friendId)
    {
        if (world.Bots.Contains(friendId) && owed.Add(userId))
            world.Loop.After(BeforeInviting, () => Invite(friendId, userId));
    }

    void Invite(string bot, string userId)
    {
        owed.Remove(userId);
        if (!world.Sessions.IsConnected(userId) || !world.Friends.HasFriend(userId, bot))
            return;

        if (world.Rooms.PlayedBy(userId) is null && world.PrivateRooms.Of(userId).Count == 0)
            world.PrivateRooms.Open(bot, [userId]);
        else
            Promise(userId, bot);
    }
}
