namespace Dorvalo.Game.Match.Tutorial;

using Dorvalo.GameLogic;

/// <summary>Reports each turn of the tutorial's match as a step, and puts the tutorial's prize into its result.</summary>
public class @tutorialhandler : GameViewHandlerSimple
{
    /// <summary>The steps that are reported before the first turn changes.</summary>
    const int OpeningSteps = (int)TutorialManager.TutorialStep.WToSelectDie;

    public required GameLogic core;

    public override void changeTurn(GameLogic.ChangeTurnEvent e) =>
        AnalyticsHandler.TutorialStep(core.turn_id + OpeningSteps, $"Playing TeamIndex {e.currentRole}");

    public override void onEndGame(GameLogic.EndGameData data)
    {
        TutorialManager.Instance?.IKonwBtn.Active = false;
        data.prizes = new long[GameLogic.SeatCount];
        data.prizes[data.winerRole] = CatalogManager.GetCatalog()?.tutorialPrize ?? 0;
        AnalyticsHandler.TutorialStep(core.turn_id + OpeningSteps + 1, "End Game");
    }
}
