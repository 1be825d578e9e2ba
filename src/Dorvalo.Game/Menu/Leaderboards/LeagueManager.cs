/*
 * Fetches the league table, lays out a row for each entry and keeps the player's own row in sight.
 * Init asks the server and, on a usable reply, pushes the league page, restarts the countdown and
 * hands the table to BuildRows, which finds the own row by user id and makes a second copy of it
 * for the pin. From then on OnUpdate compares that row's height with tmp and switches between a
 * tall list without the pin and a shorter one with it. The Active flag of currentPlayerContainer
 * records which of the two is in force.
 */
using Dorvalo.Entity;
using Dorvalo.Game.Menu.Shell;
using Dorvalo.Game.Menu.Waiting;

namespace Dorvalo.Game.Menu.Leaderboards;

using DorvaloAPI;

/// <summary>The league's whole table. The player's own row is pinned under the list while it is out of view.</summary>
public sealed class LeagueManager : Behaviour
{
    /// <summary>
    /// With an own rank of 1 to 4, OnUpdate returns early and the list stays tall; from rank 5 on,
    /// scrolling decides.
    /// </summary>
    const int TopWithoutPin = 4;

    public required Func<LeaderboardItem> leaderboardItemPrefab;
    public required Node allPlayerContainer;

    /// <summary>Holds the pinned copy of the own row.</summary>
    public required Node currentPlayerContainer;
    public required TextWidget infoTime;

    /// <summary>The own rank on the menu's league button.</summary>
    public required TextWidget rankMain;
    public required TextWidget rankHeader;
    public required TextWidget prizeHeader;
    public required TextWidget Tittle;
    public required TextWidget description;
    public required ScrollView scrollviewRTransform;

    /// <summary>The height on the canvas at or below which the own row counts as out of view.</summary>
    public required float tmp;
    public float normalViewportH = 690;
    public float bigViewportH = 1350;

    readonly List<LeaderboardItem> lbItems = [];
    LeaderboardItem? currentPlayerItem;
    Routine? timerCoroutine;
    bool isMyPlayerTop;

    public void Init()
    {
        OverlayCanvas.setLoading(true);
        DorvaloAPI.Instance.getLeagueDetail(
            (error, reply) =>
            {
                // Comes before the check below, or the loading page would stay up when this menu
                // is destroyed while the request runs.
                OverlayCanvas.setLoading(false);
                if (IsDestroyed)
                    return;

                if (error != null || reply?.data is not { bests: not null } table)
                {
                    RemoveRows();
                    Dialog.OpenDefault(error?.message ?? Localize.Get("Invalid Response"));
                    return;
                }

                AnalyticsHandler.CheckLeague("League");
                var menu = MenuPages.Shell;
                menu.PushMenu(menu.league);
                // Init can run again while an earlier countdown still writes to infoTime, so the
                // old one stops even when the new table has no header.
                timerCoroutine?.Stop();
                if (table.headerData is { } header)
                    timerCoroutine = StartRoutine(
                        Countdown.Until(header.endTime, infoTime, Countdown.AsHours, every: 0.5f)
                    );
                Tittle.Text = reply.title ?? "";
                description.Text = reply.des ?? "";
                rankHeader.Text = table.yourRank is { } rank ? $"{rank}" : "";
                // BuildRows fills this only if the own row earns a prize, so the text of an
                // earlier table has to go first.
                prizeHeader.Text = "";
                BuildRows(table);
            }
        );
    }

    public void SetScrollSize(bool higher)
    {
        scrollviewRTransform.Height = higher ? bigViewportH : normalViewportH;
        currentPlayerContainer.Active = !higher;
    }

    protected override void OnUpdate()
    {
        if (isMyPlayerTop || currentPlayerItem is not { Node.IsDestroyed: false } own)
            return;

        var isOutOfView = own.Node.WorldPosition.Y <= tmp;
        // Acts only when the row changes sides, so the height is not set again on each update.
        if (isOutOfView != currentPlayerContainer.Active)
            SetScrollSize(!isOutOfView);
    }

    void BuildRows(LeaderBoardData table)
    {
        RemoveRows();
        scrollviewRTransform.Offset = 0;
        var myId = UserDataManager.getMyUserData()?.id;
        foreach (var row in table.bests!)
        {
            var profile = DorvaloAPI.Instance.getUserProfile2(row.userId ?? "", PlayerInfoMM.ProfileAge);
            var item = Make(allPlayerContainer);
            item.Init(row, table, profile);
            // Without the null check, a row with no user would pass for the own one whenever myId
            // is null as well.
            if (row.userId == null || row.userId != myId)
                continue;

            currentPlayerItem = item;
            // Ranks count from 1 and the list from 0: with 5 prizes, rank 5 reads index 4 and rank
            // 6 gets none.
            if (table.priz is { } prizes && row.rank >= 1 && row.rank <= prizes.Count)
                prizeHeader.Text = $"{prizes[(int)row.rank - 1]}";
            rankMain.Text = $"{row.rank}";
            Make(currentPlayerContainer).Init(row, table, null);
        }

        prizeHeader.Parent!.Active = prizeHeader.Text.Length > 0;
        // A null rank gives false here, so a player without one starts with the shorter list.
        isMyPlayerTop = table.yourRank is <= TopWithoutPin;
        SetScrollSize(isMyPlayerTop);
    }

    LeaderboardItem Make(Node container)
    {
        var item = leaderboardItemPrefab();
        container.Add(item.Node);
        lbItems.Add(item);
        return item;
    }

    void RemoveRows()
    {
        allPlayerContainer.DestroyChildren();
        currentPlayerContainer.DestroyChildren();
        lbItems.Clear();
        (currentPlayerItem, isMyPlayerTop) = (null, false);
    }
}
