/*
 * Starts a match search when a table is tapped and handles the server's answer. onClick puts up
 * the waiting state before it sends the request, and OnAnswer then either passes the found search
 * on to the menu and the terminal or takes the waiting panel down again. A separate development
 * path feeds invented states to a terminal without any request.
 */
using Dorvalo.Game.Match.Terminals;
using Dorvalo.Game.Menu.Shell;
using Dorvalo.MetaMessage;
using Qel.BrenwickGameCenter;

namespace Dorvalo.Game.Menu.Tables;

public sealed partial class TableItem
{
    public void onClick()
    {
        var menu = MenuPages.Shell;
        // A balance equal to the fee is enough to play.
        if (UserDataManager.getMyUserData()!.gem < roomData.enterFee)
        {
            menu.OfferShop();
            return;
        }

        menu.AwaitSearch(roomData);
        menu.BlockTouch();
        AnalyticsHandler.SelectTable(roomData);
        MatchFindingApi.Instance.sendMatchRequest(roomData.id, null, (_, search) => OnAnswer(menu, search));
    }

    /// <summary>For development: plays a made-up search on the waiting panel.</summary>
    public void test()
    {
        var menu = MenuPages.Shell;
        menu.PushMenu(menu.MMWaiting);
        var terminal = new GameTerminalFinal { searchMMManager = menu.searchMMManager };
        AbstractGameTerminal.terminal = terminal;
        menu.StartRoutine(Pretend(terminal));
    }

    static IEnumerable<Wait> Pretend(GameTerminalFinal terminal)
    {
        // Adds one player a second, the own one first, then sets the end of the search ten seconds
        // ahead.
        foreach (
            var (seat, userId) in ((int, string?)[])[(3, WoxAuthentication.cachedUserId), (0, "test_0"), (1, "test_1")]
        )
        {
            terminal.updateState(new() { users = [new() { role = seat, userId = userId }] });
            yield return Wait.Seconds(1);
        }

        terminal.updateState(new() { endStimate = Clock.UtcNow.AddSeconds(10) });
    }

    void OnAnswer(MenuManager menu, MatchRequestResponse? search)
    {
        // The answer can arrive after the menu it was meant for has been destroyed.
        if (menu.IsDestroyed)
            return;

        if (search is { res: true })
        {
            menu.FollowSearch(search, roomData);

            // The second pass recognises a partner who was listed before the player.
            AbstractGameTerminal.terminal?.updateState(search);
            return;
        }

        // No answer at all gets the general error text, while a refusal with an empty message
        // closes the panel without a dialog.
        if ((search == null ? "خطایی پیش آمده!" : search.msg) is { Length: > 0 } reason)
            Dialog.OpenDefault(Localize.Get(reason));
        menu.PopMenu(menu.WaitingPanelOf(roomData));
    }
}
