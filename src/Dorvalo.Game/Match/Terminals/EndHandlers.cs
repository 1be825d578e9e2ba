using Dorvalo.Game.Match.Tutorial;
using Dorvalo.MetaMessage;

namespace Dorvalo.Game.Match.Terminals;

using Dorvalo.GameLogic;

/// <summary>Completes the result of an offline match: it names the winner, who earns nothing.</summary>
public class @offlinelhandler : GameViewHandlerSimple
{
    public required MatchResult start_msg;

    public override void onEndGame(GameLogic.EndGameData data)
    {
        TutorialManager.Instance?.IKonwBtn.Active = false;
        data.prizes = new long[GameLogic.SeatCount];
        data.winerUserId = start_msg.users?[data.winerRole];
    }
}

/// <summary>The same place in an online match, whose result comes complete from the server.</summary>
public class FinalErenGemhandler : GameViewHandlerSimple
{
    public required GameLogic core;

    public override void onEndGame(GameLogic.EndGameData data) { }
}
