/*
 * Fills the event's ranking page. SelectTab sets the heading and timer from the event's dates,
 * then fetches the table, whose reply starts the countdown and builds the rows. The timer's
 * visibility, set before the fetch, decides in the reply whether a countdown is due.
 */
using Dorvalo.Game.Menu.Events;
using static Dorvalo.Entity.LeaderBoardData.HeaderData;

namespace Dorvalo.Game.Menu.Leaderboards;

/// <summary>The table of the event on the events card, asked for afresh at every showing.</summary>
public sealed class LeaderBoardEvent : RankingBoard
{
    public required Node timerContainer;
    public required TextWidget tittle;
    public required EventsManager eventsManager;

    public void SelectTab(int id)
    {
        ShowTab(id);
        var game = eventsManager.eventData.evGame;
        var now = MainApi.CurrentUtc;
        // Over means strictly after the finish and before the expiry: with 10:00 and 12:00, 11:00
        // is over, but 10:00 and 12:00 are not.
        var isOver = game != null && game.finishDate < now && now < game.expiryDate;
        tittle.Text = isOver ? "رویداد به پایان رسیده است" : "زمان باقیمانده تا اعلام برترین ها";
        timerContainer.Active = !isOver;
        currentTab!.Title = eventsManager.lbTittle is { Length: > 0 } title ? title : game?.leaderBoardTitle ?? "";

        Fetch(
            BoardType.Event,
            game?.id,
            table =>
            {
                if (timerContainer.Active && table.headerData is { } header)
                {
                    info.Active = true;
                    // The reply may arrive after the page has closed.
                    if (IsRunning)
                        RestartCountdown(header.endTime);
                }

                var counted = table.headerData?.propertyType ?? PropertyType.Win;
                BuildRows(table, row => row.ShowScoreLabel(counted));
            }
        );
    }

    protected override void OnEnable() => SelectTab(0);
}
