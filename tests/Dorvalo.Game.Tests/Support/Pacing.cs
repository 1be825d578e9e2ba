using static Qel.Client.Client;
using IsLevel = System.Func<string, int, int, bool>;

namespace Dorvalo.Game.Tests.Support;

/// <summary>
/// Keeps the manual clock from overtaking the network. Socket frames to and from a stand-in arrive in no game time,
/// so a test runs as fast as it can and the same way each time. Anything else is waited for at the speed of life.
/// </summary>
static class Pacing
{
    /// <param name="isLevel">As <see cref="LocalServer.StandInServer.IsLevelWith"/>; null when the server has gone.</param>
    public static void Register(string url, IsLevel? isLevel) => AppContext.SetData(url, isLevel);

    // Statics exist once for each scenario, but the application's data is shared by all.
    public static IsLevel? Of(string url) => AppContext.GetData(url) as IsLevel;

    public static void Follow(TestHost game, string url)
    {
        game.InFlight.Add(() =>
            MainApi.Instance.client?.Traffic is var (session, sent, received)
            && Of(url)?.Invoke(session, sent, received) == false
        );
        game.Busy.Add(() =>
            Qel.Common.Utils.AwaitsAnswer
            || MainApi.Instance.client
                is { SessionState: ClientEventType.Connecting or ClientEventType.StartingSession }
            || (MainApi.Instance.client is { AwaitsReply: true } && Of(url) == null)
        );
    }
}
