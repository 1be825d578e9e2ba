/*
 * Shows short messages on the overlay: two toast strips, a message box and a text that rises and
 * fades. The strips share one timer, and a new toast sends the other strip away before it slides
 * in. The message box closes by its button or its timeout, and canDiscard holds both back until
 * its slide in has ended.
 */
namespace Dorvalo.Game.Ui.Overlay;

public sealed partial class OverlayCanvas
{
    /// <summary>
    /// Indexes into a strip's places, in the order that OverlayView.Toast lists them.
    /// </summary>
    const int Shown = 0;
    const int Hidden = 1;
    const float InfoSeconds = 2;
    const float InfoRise = 100;

    public required TextWidget toasttext;
    public required TextWidget toastltext;
    public required TransformManager toastTM;
    public required TransformManager toastLittleTM;
    public required ReferenceHelper messageDialogue;
    public required TransitionHelper messageDialogueTransitor;
    public required Node infoBox;
    public required TextWidget infoTxt;

    Routine? toastCoroutine;
    Routine? messageTimeOut;
    bool canDiscard;

    /// <param name="timeOut">Seconds from the end of its slide until it closes by itself; 0 for never.</param>
    /// <param name="spr">Null keeps the picture that it showed last.</param>
    public static void showMessageBox(string msg, float timeOut = 0, Sprite? spr = null) =>
        instance.OpenMessageBox(msg, timeOut, spr);

    /// <param name="msg">A phrase key, or the text itself.</param>
    public void ToastMsg(string msg, float Wtime) => Toast(toastTM, toastLittleTM, msg, Wtime);

    public void ToastLittleMsg(string msg, float Wtime) => Toast(toastLittleTM, toastTM, msg, Wtime);

    public void TestToast() => ToastLittleMsg(Localize.Get("# به لیست دوستان شما اضافه شد").Replace("#", "Sara_77"), 3);

    public void discardMessageBox()
    {
        // False while the box slides in and once a close has begun, so a timeout that fires after
        // a click does nothing.
        if (!canDiscard)
            return;

        canDiscard = false;
        messageDialogueTransitor.transit(false, () => messageDialogue.Node.Active = false);
    }

    /// <summary>A text that rises from a point of the canvas and fades.</summary>
    public void ShowInfo(string msg, Vector2 startPos)
    {
        // Tweens of an earlier text would go on changing the place and colour set below.
        infoBox.StopTweens();
        infoTxt.StopTweens();
        (infoTxt.Text, infoTxt.Color) = (msg, Color.White);
        (infoBox.WorldPosition, infoBox.Active) = (startPos, true);
        infoBox.MoveToWorld(startPos + new Vector2(0, InfoRise), InfoSeconds);
        infoTxt.TintTo(Color.White.WithAlpha(0), InfoSeconds).Then(ResetTxtInfo);
    }

    public void ResetTxtInfo() => (infoTxt.Color, infoBox.Active) = (Color.White, false);

    void Toast(TransformManager mover, TransformManager other, string msg, float seconds)
    {
        // The timer may belong to either strip; left running, it could take the new toast down
        // early.
        toastCoroutine?.Stop();

        // Its own way out has just been cancelled, and it would stay over every scene for good.
        if (other.Node.Active)
            other.SetMovement(Hidden, deactivate: true);

        toasttext.Text = toastltext.Text = Localize.Get(msg);
        // Starts from where the strip stands and clears its order to hide, so a strip on its way
        // out turns back.
        mover.SetMovement(Shown, deactivate: false);
        // The wait starts together with the slide in, so the 0.35 seconds of that slide count
        // towards it.
        toastCoroutine = StartRoutine(Utils.DoAfterTime(seconds, () => mover.SetMovement(Hidden, deactivate: true)));
    }

    void OpenMessageBox(string msg, float timeOut, Sprite? picture)
    {
        messageTimeOut?.Stop();
        messageDialogue.Node.Active = true;
        messageDialogue.texts[0].Text = msg;
        if (picture != null)
            messageDialogue.images[0].Sprite = picture;
        canDiscard = false;
        // The box is reused, so handlers would pile up with each opening.
        messageDialogue.buttons[0].RemoveAllListeners();
        messageDialogue.buttons[0].Clicked += discardMessageBox;
        // Replaces the action of a slide out still under way, which would have hidden the reopened
        // box.
        messageDialogueTransitor.transit(
            true,
            () =>
            {
                canDiscard = true;
                if (timeOut > 0)
                    messageTimeOut = StartRoutine(Utils.DoDelayed(timeOut, discardMessageBox));
            }
        );
    }
}
