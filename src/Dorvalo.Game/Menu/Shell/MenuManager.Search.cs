using Dorvalo.Game.Match.Terminals;
using Dorvalo.Game.Menu.Waiting;
using Dorvalo.MetaMessage;
using static Dorvalo.Entity.Match;

namespace Dorvalo.Game.Menu.Shell;

public sealed partial class MenuManager
{
    public required Node MMTables;
    public required Node MMWaiting;
    public required Node MMCoopWaiting;
    public required SearchMMManager searchMMManager;
    public required CoopManager coopManager;

    public Node WaitingPanelOf(Entity.Match table) => table.teamMode == TeamMode.Normal ? MMWaiting : MMCoopWaiting;

    /// <summary>Opens the table's waiting panel, filled with what the table tells, for the request that goes out now.</summary>
    public void AwaitSearch(Entity.Match table)
    {
        (table.teamMode == TeamMode.Normal ? searchMMManager : coopManager).Prepare(table);
        PushMenu(WaitingPanelOf(table));
    }

    /// <summary>Fills the table's waiting panel from the server's answer, and lets the terminal feed it from now on.</summary>
    /// <param name="shown">What the free-for-all panel names and shows, when not the table itself.</param>
    public void FollowSearch(MatchRequestResponse search, Entity.Match table, Entity.Match? shown = null)
    {
        if (IsDestroyed || AbstractGameTerminal.terminal is not GameTerminalFinal terminal)
            return;

        terminal.searchMMManager = WaitingPanelOf(table).Get<SearchMMManager>();
        if (table.teamMode == TeamMode.Normal)
            searchMMManager.Init(search, shown ?? table);
        else
            coopManager.InitCoop(search, table);
        terminal.updateState(search);
    }

    /// <summary>Asks a player who cannot pay whether to go to the shop.</summary>
    public void OfferShop() => Dialog.OpenDefaultYesNo("الماس کافی نداری میخوای بریم فروشگاه؟", () => PushMenu(shop));

    public void CancelMMManualy()
    {
        PopMenu(MMWaiting);
        PopMenu(MMTables);
        searchMMManager.ClearDict();
    }

    void ResumeSearch()
    {
        MatchFindingApi.Instance.game_terminal = AbstractGameTerminal.terminal = new GameTerminalFinal();
        MatchFindingApi.Instance.sendImReady(
            (_, search) =>
            {
                if (IsDestroyed || search is not { res: true, match: { } table })
                    return;

                PushMenu(WaitingPanelOf(table));
                FollowSearch(search, table);
            }
        );
    }
}
