using Dorvalo.Game.Menu.Waiting;
using Dorvalo.MetaMessage;
using Qel.BrenwickGameCenter;

namespace Dorvalo.Game.Match.Terminals;

// The time in the menu, from the start of a search until a match is found.
public partial class GameTerminalFinal
{
    /// <summary>The waiting panel to feed, set by whoever starts the search.</summary>
    public SearchMMManager? searchMMManager;

    public override void updateState(MatchRequestResponse jp)
    {
        if (searchMMManager == null)
            return;

        jp.users?.ForEach(searchMMManager.AddParticipant);
        searchMMManager.endTime = jp.endStimate;
    }

    public override void createMatch(MatchResult? jp)
    {
        Log.Info("GameTerminal::createMatch ");
        if (roomId != null)
            return;

        timesynced = false;
        base.createMatch(jp);
        if (start_msg == null)
            return;

        if (matchId == Entity.Match.PWF && Users.GetValueOrDefault(0) == WoxAuthentication.cachedUserId)
            AnalyticsHandler.StartAdminFriendlyMatch(Users.Count);
        tryTimeSync();
        Scenes.Load(SceneNames.Game);
    }

    public override void reconnect()
    {
        if (roomId != null)
            return;

        MatchFindingApi.Instance.sendImReady(
            (_, search) =>
            {
                if (search is { res: false })
                    CloseWaitingScreen();
            }
        );
    }
}
