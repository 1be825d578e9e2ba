using Dorvalo.Game.Menu.Events;
using Dorvalo.Game.Menu.Leaderboards;

namespace Dorvalo.Game.Menu.Shell;

using DorvaloAPI;

// The events card, the tables and the league, which the menu asks the server for each time that it opens.
public sealed partial class MenuManager
{
    public required EventsManager eventsManager;
    public required Node leaderboard;
    public required Node eventLeaderboard;
    public required Node league;
    public required LeagueManager leagueManager;

    /// <summary>The league button's countdown.</summary>
    public required TextWidget leaguetime;

    public DateTime leageEnd;

    Routine? leagueTimer;

    public void CheckLeage()
    {
        if (leagueData != null)
            SetLeagueTimer(leageEnd);
    }

    /// <summary>Shows the league button while the league runs, with the whole hours that are left.</summary>
    public void SetLeagueTimer(DateTime endTime)
    {
        leagueTimer?.Stop();
        leagueBtn.Active = true;
        leagueTimer = StartRoutine(
            Countdown.Until(endTime, leaguetime, Countdown.AsHours, () => leagueBtn.Active = false, every: 0.5f)
        );
    }

    void GetInLeague() =>
        DorvaloAPI.Instance.getInLeague(
            (error, reply) =>
            {
                if (IsDestroyed)
                    return;

                if (error != null || reply?.id == null)
                {
                    leagueData = null;
                    return;
                }

                SetLeagueTimer(reply.endTime);
                leagueManager.rankMain.Text = $"{reply.rank}";
                (leagueData, leageEnd) = (reply, reply.endTime);
            }
        );

    void GetEvents() =>
        DorvaloAPI.Instance.getEventList(
            (error, reply) =>
            {
                if (IsDestroyed || error != null || reply == null)
                    return;

                DorvaloAPI.Instance.eventGames = reply.events ?? [];
                eventsManager.SetEvent(DorvaloAPI.Instance.eventGames);
                eventsManager.SetEventPermission();
            }
        );
}
