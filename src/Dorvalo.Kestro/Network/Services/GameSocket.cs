using Kestro.NetworkAdapter.Brokers;

namespace Kestro.NetworkAdapter.Services;

/// <summary>What the event socket and the room socket have in common.</summary>
static class GameSocket
{
    /// <summary>After "MOVE", the time that the server needs to come up in its new place.</summary>
    public static readonly TimeSpan MovePause = TimeSpan.FromSeconds(7);

    /// <summary>"http" becomes "ws", and so "https" becomes "wss".</summary>
    public static string getWebSocketUri(string url) =>
        url.Length > 4 && url.StartsWith("http", StringComparison.Ordinal) ? "ws" + url[4..] : url;

    /// <summary>Connects as the user who is logged in now.</summary>
    public static Task ConnectAs(this WebSocketBroker broker, NetworkHttpBroker login, string url)
    {
        var user = login.userInfo ?? throw new InvalidOperationException("Nobody is logged in.");
        broker.headers["Authorization"] = $"Bearer {user.token}";
        broker.headers["X-Language"] = user.lang ?? "";
        broker.headers["ClientVersion"] = user.clientVersion ?? "";
        broker.headers["Compressed"] = "true";
        return broker.ConnectAsync(url);
    }

    public static ITimer NewTimer(Action tick) =>
        Clock.Source.CreateTimer(_ => Guard.Run(tick), null, Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);

    public static void Schedule(this ITimer timer, long firstMs, long periodMs) =>
        timer.Change(TimeSpan.FromMilliseconds(firstMs), TimeSpan.FromMilliseconds(periodMs));

    public static void Post(Action raise) => ExecuteOnMainThread.RunOnMainThread.Enqueue(raise);
}

/// <summary>The reasons with which the game server closes a socket.</summary>
static class CloseReason
{
    public const string Unauthorized = "UNAUTHORIZED";
    public const string Duplicate = "DUPLICATE";
    public const string ForceClose = "FORCE-CLOSE";
    public const string TimeOut = "TIME-OUT";
    public const string Move = "MOVE";
    public const string RoomNotFound = "ROOM-NOT-FOUND";
    public const string Reject = "REJECT";
}
