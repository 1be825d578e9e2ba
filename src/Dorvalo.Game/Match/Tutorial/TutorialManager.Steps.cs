/*
 * Plays the tutorial's steps, each with a text box and a lit area, and some with the hand. Taps
 * run YourPiece, WinSpot and WToRoll through OnTouch, which hides the last box and hand first and
 * adds one to tutorialStep afterwards. WToRoll turns the touch layer off, so the sequence rests
 * until the first roll and the first change of turn bring WToSelectDie and OppIntroduce. One more
 * tap then runs StartPlaying, which clears the overlay and sets the opponent going.
 */
namespace Dorvalo.Game.Match.Tutorial;

// A Persian text is reversed for drawing together with its tags, which is why these close before they open.
public sealed partial class TutorialManager
{
    /// <summary>
    /// Both names have to match the keys that TutorialView.Hand gives its Animator.
    /// </summary>
    const string Point = "StartPoint";
    const string Tap = "StartTap";

    /// <summary>Follows the first roll.</summary>
    public void WToSelectDie()
    {
        AnalyticsHandler.TutorialStep(5, "Wait To Select Dice First Time");
        // Hides the hand that WToRoll left tapping; Explain then brings back the box alone.
        SetDefault();
        Explain(TutorialStep.WToSelectDie, box: 3, "اول کدوم </b></color>تاس<color=\"#fbd83c\"><b> رو بازی میکنی؟");
        rolledOnce = true;
        tutorialStep = TutorialStep.OppInroduce;
    }

    /// <summary>Follows the first change of turn.</summary>
    public void OppIntroduce()
    {
        // WToRoll switched this layer off, and without it no tap could reach StartPlaying.
        tutorialTouch.Active = true;
        tutorialStep = TutorialStep.StartPlaying;
        selectOnce = true;
        Explain(TutorialStep.OppInroduce, box: 1, "این </color>حریف<color=\"#fbd83c\"> توئه و الان نوبت اونه !");
        ShowHand(3, Point);
        // Stays null when there is no GameController, so its uses here and in StartPlaying are
        // conditional.
        oppPlayerInfoUI = GameController.Instance?.boardManager.playersInfo[GameTutorialTerminal.OpponentSeat];
        MyPlayerHUD.Node.Active = false;
        oppPlayerInfoUI?.jollyEffect();
    }

    void YourPiece()
    {
        Explain(TutorialStep.YourPiece, box: 0, "این تویی رنگ مهره ت </b></color>قرمزه<color=\"#b10800\"><b>", inked);
        ShowHand(0, Point);
        MyPlayerHUD.Node.Active = true;
        PlayerInfoSetActive(MyPlayerHUD);
        AnalyticsHandler.TutorialStep(2, "Inroduce Your Piece");
    }

    void WinSpot()
    {
        AnalyticsHandler.TutorialStep(3, "Win Spot");
        Explain(
            TutorialStep.WinSpot,
            box: 1,
            "برای  </b></color>برنده<color=\"#fbd83c\"><b> شدن باید بری اینجا",
            outlined with
            {
                Size = 50,
            }
        );
        ShowHand(1, Point);
        gem.Active = true;
    }

    void WToRoll()
    {
        AnalyticsHandler.TutorialStep(4, "Wait To Roll Dice First Time");
        // The gem stays on the winning cell for the rest of the tutorial.
        tutorialTouch.Active = pawn.Active = false;
        Explain(
            TutorialStep.WToRoll,
            box: 2,
            " براساس تاسی که میریزی حرکت میکنی برای </b></color> تاس<color=\"#fbd83c\"><b> ریختن روی صفحه بزن"
        );
        ShowHand(2, Tap);
        gameTutorialTerminal?.StartTutorial();
    }

    void StartPlaying()
    {
        tutorialStep = TutorialStep.Playing;
        bg.Active = tutorialTouch.Active = false;
        SetDefault();
        oppPlayerInfoUI?.TurnOppDieOn(true);
        MyPlayerHUD.Node.Active = true;
        if (gameTutorialTerminal?.tbot is { } opponent)
            StartRoutine(opponent.botFirstAction());
    }
}
