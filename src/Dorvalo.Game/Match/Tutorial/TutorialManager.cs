using Dorvalo.Game.Match.Cards;
using Dorvalo.Game.Match.Terminals;

namespace Dorvalo.Game.Match.Tutorial;

/// <summary>The overlay that shows a newcomer around the board with a box of text and a pointing hand.</summary>
public sealed partial class TutorialManager : Behaviour
{
    const float BoxSeconds = 0.4f;

    // A yellow word needs an outline to show on parchment, and a dark red one drowns in it.
    static readonly TextStyle outlined = Theme.Label with { Size = 55 };
    static readonly TextStyle inked = Theme.Heading with { Size = outlined.Size };

    static TutorialManager? registered;

    public required Node WelcomeObj;

    /// <summary>Covers the screen while the tutorial waits for a tap to go on.</summary>
    public required Node tutorialTouch;
    public required TransformManager textHelpTM;
    public required Node[] textBoxPos;
    public required PlayerInfoUI MyPlayerHUD;
    public PlayerInfoUI? oppPlayerInfoUI;
    public required TextWidget textHelp;
    public required Node hand;
    public Node? s0;
    public required Node[] handOrigins;

    /// <summary>The hand's, with the triggers "StartPoint" and "StartTap".</summary>
    public required Animator animator;
    public required Spotlight bg;

    /// <summary>What the backdrop leaves lit in each step.</summary>
    public required Dictionary<TutorialStep, Node> litAreas;

    /// <summary>Marks the winning cell.</summary>
    public required Node gem;

    /// <summary>Stands in for the player's piece until the match has one.</summary>
    public required Node pawn;
    public GameTutorialTerminal? gameTutorialTerminal;
    public required Node LeaveBtn;
    public required Node IKonwBtn;

    public bool rolledOnce;

    /// <summary>The opponent has been introduced.</summary>
    public bool selectOnce;

    /// <summary>The step that the next tap runs.</summary>
    public TutorialStep tutorialStep = TutorialStep.Welcome;

    Routine? textBoxCoroutine;
    Dictionary<TutorialStep, Action> funcs = [];

    public enum TutorialStep
    {
        Welcome = 1,
        YourPiece = 2,
        WinSpot = 3,
        WToRoll = 4,
        WToSelectDie = 5,
        OppInroduce = 6,
        StartPlaying = 7,
        Playing = 8,
        End = 9,
    }

    /// <summary>Null in every match but the tutorial.</summary>
    public static TutorialManager? Instance =>
        registered is { IsDestroyed: false } ? registered : registered = Stage.Find<TutorialManager>();

    public void OnTouch()
    {
        SetDefault();
        funcs.GetValueOrDefault(tutorialStep)?.Invoke();
        tutorialStep++;
    }

    public void MoveTextBox(Vector2 position, float duration)
    {
        textHelpTM.Node.Active = true;
        textBoxCoroutine?.Stop();
        textBoxCoroutine = StartRoutine(Utils.MoveItem(textHelpTM.Node, position, duration, smooth: true));
    }

    public static void SetTransform(Node origin, Node obj) =>
        (obj.WorldPosition, obj.Scale, obj.WorldRotation) = (origin.WorldPosition, origin.Scale, origin.WorldRotation);

    public static void PlayerInfoSetActive(PlayerInfoUI card)
    {
        card.dimImageContainer.Active = false;
        card.avatarBack.Color = card.colors[card.data.role];
        card.Node.Scale = new(card.upScaleFactor);
    }

    protected override void OnCreate() => registered = this;

    protected override void OnStart()
    {
        if (UserDataManager.getMyUserData()?.tutorialState < 0)
        {
            Node.Active = false;
            return;
        }

        IKonwBtn.Active = WelcomeObj.Active = tutorialTouch.Active = true;
        LeaveBtn.Active = gem.Active = MyPlayerHUD.Node.Active = false;
        funcs = new()
        {
            [TutorialStep.Welcome] = () => WelcomeObj.Active = true,
            [TutorialStep.YourPiece] = () => Guard.Run(YourPiece),
            [TutorialStep.WinSpot] = WinSpot,
            [TutorialStep.WToRoll] = WToRoll,
            [TutorialStep.WToSelectDie] = WToSelectDie,
            [TutorialStep.OppInroduce] = OppIntroduce,
            [TutorialStep.StartPlaying] = StartPlaying,
        };
        AnalyticsHandler.TutorialStep(1, "Start Tutorial");
        tutorialStep = TutorialStep.YourPiece;
        gameTutorialTerminal = AbstractGameTerminal.terminal as GameTutorialTerminal;
    }

    void SetDefault() => WelcomeObj.Active = textHelpTM.Node.Active = hand.Active = false;

    void Explain(TutorialStep step, int box, string text, TextStyle? style = null)
    {
        (textHelp.Style, textHelp.Text) = (style ?? outlined, text);
        MoveTextBox(textBoxPos[box].WorldPosition, BoxSeconds);
        bg.Light(litAreas[step], BoxSeconds);
    }

    void ShowHand(int place, string trigger)
    {
        SetTransform(handOrigins[place], hand);
        hand.Active = true;
        animator.Trigger(trigger);
    }
}
