/*
 * Builds the whole server in one constructor: first the state file, loop and web front, then the
 * features that others use, then the request handlers, and last the start of the loop.
 * StandInServer makes it once the port is held, and requests that came in earlier wait until it is
 * complete. The order of the lines matters, because each part is handed this object while it is
 * still being filled.
 */
using Dorvalo.LocalServer.Accounts;
using Dorvalo.LocalServer.Competition;
using Dorvalo.LocalServer.Friends;
using Dorvalo.LocalServer.Inbox;
using Dorvalo.LocalServer.Matches;
using Dorvalo.LocalServer.Payments;
using Dorvalo.LocalServer.Players;
using Dorvalo.LocalServer.Rewards;
using Dorvalo.LocalServer.Sessions;
using Dorvalo.LocalServer.Shop;
using Dorvalo.LocalServer.Startup;

namespace Dorvalo.LocalServer;

/// <summary>
/// All of the server's features. Each takes the world, claims its slice of <see cref="State"/> and registers its
/// requests, and may use the features that are made before it. Touched only inside <see cref="Loop"/>.
/// </summary>
public sealed class World
{
    internal World(ServerOptions options, string url, Shelf shelf)
    {
        Options = options;
        // A given seed makes the sequence of draws repeatable; without one it differs from run to
        // run.
        Random = options.Seed is { } seed ? new(seed) : new();
        State = new(Path.Combine(options.Folder, "state.json"));
        Outbox = new(Path.Combine(options.Folder, "outbox.txt"), options.Time);
        // Needs State to be set already, as Web on the next line needs Loop.
        Loop = new(options.Time, State);
        Web = new(Loop, url);
        Shelf = shelf;

        // A constructor that reads a feature made further down gets null: Bots can use Players,
        // but not Rooms.
        Accounts = new(this);
        Sessions = new(this);
        Players = new(this);
        Bots = new(this);
        Requests = new(this);
        Inboxes = new(this);
        Rooms = new(this);
        Matchmaker = new(this);
        Quests = new(this);
        Friends = new(this);
        PrivateRooms = new(this);

        // These come after the features because they add handlers to Requests and pages to Web.
        // Some also read data files and state slices here, so an exception from a bad file leaves
        // the constructor and StartAsync takes the host down.
        AccountEndpoints.Register(this);
        PaymentEndpoints.Register(this);
        StartupRequests.Register(this);
        NewsDesk.Register(this);
        DailyRewards.Register(this);
        ProfileRequests.Register(this);
        ItemRequests.Register(this);
        Career.Register(this);
        PurchaseRequests.Register(this);
        FreeGemRequests.Register(this);
        VideoRequests.Register(this);
        GiftRequests.Register(this);
        BotFriends.Register(this);
        Leaderboards.Register(this);
        League.Register(this);

        // Comes last, so that the loop starts only when every handler is in place.
        Loop.Start();
    }

    public ServerOptions Options { get; }

    public DateTime Now => Loop.Now;

    /// <summary>The end of the server's day, when chests and quests are renewed.</summary>
    public DateTime Midnight => Now.Date.AddDays(1);

    public Random Random { get; }

    public StateFile State { get; }

    public Outbox Outbox { get; }

    public Loop Loop { get; }

    public Web Web { get; }

    public Shelf Shelf { get; }

    public AccountBook Accounts { get; }

    public SessionHub Sessions { get; }

    public PlayerBook Players { get; }

    public Bots Bots { get; }

    public RequestRouter Requests { get; }

    public Inboxes Inboxes { get; }

    public RoomHall Rooms { get; }

    public Matchmaker Matchmaker { get; }

    public QuestBook Quests { get; }

    public FriendBook Friends { get; }

    public PrivateRooms PrivateRooms { get; }

    /// <summary>
    /// Gives each choice the same chance and throws on an empty sequence. Each call moves the
    /// shared Random on, so an added call changes later draws under a fixed seed.
    /// </summary>
    public T Pick<T>(IEnumerable<T> choices) => Random.GetItems(choices.ToArray(), 1)[0];
}
