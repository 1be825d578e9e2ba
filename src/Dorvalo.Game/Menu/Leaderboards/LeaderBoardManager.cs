using static Dorvalo.Entity.LeaderBoardData.HeaderData;

namespace Dorvalo.Game.Menu.Leaderboards;

/// <summary>The tables of wins: of all time, and of the month, the week and the day with their prizes.</summary>
public sealed class LeaderBoardManager : RankingBoard
{
    /// <summary>Seconds since 1970 at which the last timed table ends; 0 before one has come.</summary>
    long endTime;

    static readonly long FirstSecond = DateTimeOffset.MinValue.ToUnixTimeSeconds();
    static readonly long LastSecond = DateTimeOffset.MaxValue.ToUnixTimeSeconds();

    // A damaged reply can name a second beyond the calendar, in milliseconds for one. Such an end is taken as the
    // calendar's own nearest end: far ahead it still counts down in days, and long past it shows nothing left.
    static DateTime EndOf(long seconds) =>
        DateTimeOffset.FromUnixTimeSeconds(Math.Clamp(seconds, FirstSecond, LastSecond)).UtcDateTime;

    public void SelectTab(int id)
    {
        if (id != (int)BoardType.Main && endTime != 0)
        {
            info.Active = true;
            RestartCountdown(EndOf(endTime));
        }

        if (currentTab?.lbId == id)
            return;

        ScrollToTop();
        ShowTab(id);
        if (id == (int)BoardType.Main)
            info.Active = false;
        Fetch(
            (BoardType)id,
            null,
            table =>
            {
                if (id != (int)BoardType.Main)
                {
                    endTime = table.prizeEndTime;
                    info.Active = true;
                    if (IsRunning)
                        RestartCountdown(EndOf(endTime));
                }

                BuildRows(table);
            }
        );
    }

    protected override void OnEnable() => SelectTab(currentTab?.lbId ?? (int)BoardType.Main);
}
