using Dorvalo.Entity;
using Dorvalo.MetaMessage;

namespace Dorvalo.Game.Menu.Leaderboards;

/// <summary>What the table of wins and an event's table share: their rows, the block of neighbours and the countdown.</summary>
public abstract class RankingBoard : Behaviour
{
    const int TopRows = 10;

    public required Func<LeaderboardItem> leaderboardItemPrefab;
    public required Node bestPlayerContainer;
    public required Node nearPlayerContainer;

    /// <summary>The block of the rows around the player's own.</summary>
    public required Node nearContainer;
    public required LeaderBoardTab[] lbTAbs;

    /// <summary>Says, in the block of neighbours, that the player has no place in the table yet.</summary>
    public required Node unranked;
    public required Node info;
    public required TextWidget infoTime;
    public required ScrollView scrollviewRTransform;
    public float normalViewportH = 690;
    public float bigViewportH = 1350;

    protected LeaderBoardTab? currentTab;
    protected readonly List<LeaderboardItem> lbItems = [];
    protected Routine? timerCoroutine;

    /// <summary>A day or more left reads in days; less, as a clock.</summary>
    public static string Span(TimeSpan left) => left.Days > 0 ? $"{left.Days} روز" : Countdown.AsClock(left);

    static TimeSpan SpanShows(TimeSpan left) => left.Days > 0 ? TimeSpan.FromDays(1) : TimeSpan.FromSeconds(1);

    protected void ShowTab(int id)
    {
        currentTab = lbTAbs[id];
        foreach (var tab in lbTAbs)
            tab.ChangeStatus(tab.lbId == id);
    }

    protected void RestartCountdown(DateTime end)
    {
        timerCoroutine?.Stop();
        timerCoroutine = StartRoutine(Countdown.Until(end, infoTime, Span, shows: SpanShows));
    }

    /// <summary>Asks for a table behind the loading page, and shows it if this board is still there to take it.</summary>
    protected void Fetch(LeaderBoardData.HeaderData.BoardType type, string? eventId, Action<LeaderBoardData> show)
    {
        OverlayCanvas.setLoading(true);
        DorvaloAPI.DorvaloAPI.Instance.getLeaderBoard(
            type,
            eventId,
            (error, reply) =>
            {
                if (IsDestroyed)
                {
                    OverlayCanvas.setLoading(false);
                    return;
                }

                if (!Accept(error, reply))
                    return;

                AnalyticsHandler.CheckLeaderBoard($"{type}");
                show(reply!.data!);
            }
        );
    }

    /// <summary>Takes the reply, or says what went wrong. True when there is a table to show.</summary>
    protected bool Accept(RPCError? error, LeaderBoardResult? reply)
    {
        OverlayCanvas.setLoading(false);
        if (error == null && reply?.data is { bests: not null })
            return true;

        RemoveRows();
        Dialog.OpenDefault(error?.message ?? Localize.Get("Invalid Response"));

        // The next showing asks again rather than keep an empty tab.
        currentTab = null;
        return false;
    }

    protected void BuildRows(LeaderBoardData table, Action<LeaderboardItem>? dress = null)
    {
        RemoveRows();
        var rank = table.yourRank;
        var hasNeighbours = rank > TopRows;
        nearContainer.Active = rank is null or > TopRows + 1;
        unranked.Active = rank is null;
        scrollviewRTransform.Height = nearContainer.Active ? normalViewportH : bigViewportH;

        foreach (var row in table.bests ?? [])
            Make(bestPlayerContainer, row);
        if (hasNeighbours)
            foreach (var row in table.nears ?? [])
                Make(nearPlayerContainer, row);

        void Make(Node container, LeaderBoardData.LeaderBoardRow row)
        {
            var item = leaderboardItemPrefab();
            container.Add(item.Node);
            item.Init(row, table, null);
            dress?.Invoke(item);
            lbItems.Add(item);
        }
    }

    protected void RemoveRows()
    {
        lbItems.Clear();
        bestPlayerContainer.DestroyChildren();
        nearPlayerContainer.DestroyChildren();
    }

    protected void ScrollToTop() => scrollviewRTransform.Offset = 0;
}
