using Dorvalo.Game.Match.Terminals;
using Dorvalo.Game.Match.Tutorial;

namespace Dorvalo.Game.Match.Controls;

using DorvaloAPI;

public sealed partial class GameSceneManager
{
    const int OfflineMatch = -1;
    const int TutorialMatch = -2;
    const int MillisecondsAMinute = 60_000;
    const float DialogHideDelay = 1;

    /// <summary>The menu's entry, which the tutorial hides.</summary>
    public required Node leaveBtn;

    // Both have the triggers "Open" and "Close".
    public required Animator leaveRoomAnim;
    public required Animator leaveRoomAnimtut;

    static AbstractGameTerminal? Terminal => AbstractGameTerminal.terminal;

    static int MinutesPlayed => (Terminal?.gameLogic?.GetTime() ?? 0) / MillisecondsAMinute;

    /// <param name="isOpen">Whether the dialog is open now.</param>
    public void LeaveMatchDialog(bool isOpen)
    {
        // The leave entry is in the menu, which gives way to the dialog; an open chat list stays as it is.
        if (!isOpen && isMenuOpen)
            MenuTouch();
        Toggle(leaveRoomAnim, isOpen);
        Tint(bgTintImage, On: !isOpen, TintAlpha);
    }

    public void LeavingTheRoom()
    {
        Terminal?.LeaveRoom();
        AnalyticsHandler.LeaveGame($"{Terminal?.matchId}", MinutesPlayed);
        if (Terminal?.matchId is not (OfflineMatch or TutorialMatch))
            UserDataManager.getMyUserData()?.lose += 1;
        GoBack();
    }

    public void EndGame()
    {
        AnalyticsHandler.EndGame($"{Terminal?.matchId}", MinutesPlayed);
        GoBack();
    }

    /// <param name="isOpen">Whether the dialog is open now.</param>
    public void LeaveTutorial(bool isOpen) => Toggle(leaveRoomAnimtut, isOpen);

    public void AskLeaveTutorial()
    {
        Scenes.LoadInBackground(SceneNames.Menu);
        AnalyticsHandler.LeaveTutorial(TutorialStepReached);
        UserDataManager.getMyUserData()?.tutorialState = 1;
        DorvaloAPI.Instance.setTutorialStep(null);
    }

    /// <summary>Once the match is under way, its turns count on from the steps that led up to it.</summary>
    static int TutorialStepReached =>
        TutorialManager.Instance?.tutorialStep is not { } step ? 0
        : Terminal?.gameLogic is { } logic && step > TutorialManager.TutorialStep.WToSelectDie
            ? logic.turn_id + (int)TutorialManager.TutorialStep.WToSelectDie
        : (int)step - 1;

    static void GoBack() => Scenes.Load(Terminal?.matchId == OfflineMatch ? SceneNames.Offline : SceneNames.Menu);

    static void Toggle(Animator dialog, bool isOpen)
    {
        if (isOpen)
        {
            Shut(dialog, DialogHideDelay);
            return;
        }

        AudioManager.PlayPopup();
        Open(dialog);
    }

    /// <summary>A panel that is opened again while it closes must not be hidden by the earlier close.</summary>
    static void Open(Animator panel)
    {
        panel.StopAllRoutines();
        panel.Node.Active = true;
        panel.Trigger("Open");
    }

    static void Shut(Animator panel, float hideAfter)
    {
        panel.StopAllRoutines();
        panel.Trigger("Close");
        panel.StartRoutine(Utils.DoAfterTime(hideAfter, () => panel.Node.Active = false));
    }
}
