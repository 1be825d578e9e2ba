/*
 * Builds a modal dialog from a list of elements and takes it through its life. Open spawns it
 * under the scene's DialogContainer, and Init then creates a view for each element, buttons in the
 * row and the rest in the content. Close only silences the buttons and starts the closing
 * animation, whose end calls RemoveDialoge to destroy the node. StackCount follows creation and
 * destruction, so a closing dialog still counts.
 */
namespace Dorvalo.Game.Ui.Dialogs;

/// <summary>The game's modal dialog, built from texts, titles and buttons. It belongs to the scene that it opens in.</summary>
public sealed class Dialog : Behaviour
{
    /// <summary>
    /// The prefabs are functions that build a new view at each call, one for each element shown.
    /// </summary>
    public required Func<DialogTextBehaviour> dialogTextPrefab;
    public required Func<DialogTitleBehaviour> dialogTitlePrefab;
    public required Func<DialogButtonBehaviour> dialogButtonPrefab;
    public required Node content;
    public required Node buttonRow;

    /// <summary>Has the triggers "Open" and "Close"; the latter ends in <see cref="RemoveDialoge"/>.</summary>
    public required Animator dialogAnimator;

    public DialogElement[] elements = [];

    /// <summary>
    /// Set by the first Close and not reset, so further calls have no effect while the dialog
    /// shrinks.
    /// </summary>
    bool isClosing;

    /// <summary>The dialogs on screen.</summary>
    public static int StackCount { get; private set; }

    public static DialogText GetTextElement(string? text) => new() { text = text };

    public static DialogTitle GetTitleElement(string? text) => new() { text = text };

    /// <summary>
    /// With autoClose false a click only runs the action, and the caller has to close the dialog.
    /// </summary>
    public static DialogButton GetButtonElement(
        string? text,
        Action? action,
        int spriteInd = 0,
        bool autoClose = true
    ) =>
        new()
        {
            text = text,
            action = action,
            spriteIndex = spriteInd,
            autoClose = autoClose,
        };

    public static Dialog Open(params DialogElement[] elements)
    {
        var container = DialogContainer.Instance;
        var dialog = container.Node.Spawn(container.dialogPrefab());
        dialog.Init(elements);
        return dialog;
    }

    /// <summary>
    /// Only a null closeText falls back to the localized "OK"; an empty one is kept.
    /// </summary>
    public static Dialog OpenDefault(string? text, string? closeText = null, Action? closeAction = null) =>
        Open(GetTextElement(text), GetButtonElement(closeText ?? Localize.Get("OK"), closeAction));

    /// <summary>
    /// The order sets the places: "No" comes first and so stands at the left, in red (1), with
    /// "Yes" at the right in the default green.
    /// </summary>
    public static Dialog OpenDefaultYesNo(string? text, Action? yesAction, Action? noAction = null) =>
        Open(
            GetTextElement(text),
            GetButtonElement(Localize.Get("No"), noAction, spriteInd: 1),
            GetButtonElement(Localize.Get("Yes"), yesAction)
        );

    public static Dialog OpenDefaultWithAction(
        string? text,
        string actionButtonText,
        Action? action,
        string? closeText = null
    ) =>
        Open(
            GetTextElement(text),
            GetButtonElement(closeText ?? Localize.Get("Close"), action: null),
            GetButtonElement(actionButtonText, action)
        );

    public void Close()
    {
        if (isClosing || IsDestroyed)
            return;

        isClosing = true;

        // A second click while the dialog shrinks must not buy or claim twice.
        foreach (var button in Node.FindAll<Button>())
            button.RemoveAllListeners();
        dialogAnimator.Trigger("Close");
        AudioManager.PlayClickClose();
    }

    /// <summary>
    /// The buttons keep working during the delay; if a click closes the dialog first, the late call
    /// returns at the check in Close.
    /// </summary>
    public void Close(float delaySeconds) => StartRoutine(Utils.DoDelayed(delaySeconds, Close));

    public void RemoveDialoge() => Node.Destroy();

    // Counted by its life, so that a dialog that goes with its scene is counted out too.
    protected override void OnCreate() => StackCount++;

    protected override void OnDestroy() => StackCount--;

    void Init(DialogElement[] shown)
    {
        elements = shown;
        Node.BringToFront();
        foreach (var element in elements)
        {
            // Close is added behind the caller's action, so the action runs first, and a null
            // action becomes just Close. This changes the element itself, so an element used in a
            // second dialog would still carry the first one's Close.
            if (element is DialogButton { autoClose: true } button)
                button.action += Close;

            // An element of another type gets no view and is skipped.
            DialogElementBehaviour? view = element switch
            {
                DialogButton => buttonRow.Spawn(dialogButtonPrefab()),
                DialogText => content.Spawn(dialogTextPrefab()),
                DialogTitle => content.Spawn(dialogTitlePrefab()),
                _ => null,
            };
            view?.Init(element);
        }

        // The row is in the content before any text or title is spawned. Moving it to the end puts
        // the buttons below them and lets a leading title be the first child, which TitleBox looks
        // for.
        buttonRow.BringToFront();
        dialogAnimator.Trigger("Open");
        AudioManager.PlayPopup();
    }
}
