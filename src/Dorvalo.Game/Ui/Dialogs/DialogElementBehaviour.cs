/*
 * Copies the data of a dialog's elements into widgets. Dialog.Init spawns the view that matches
 * each element's type and then calls its Init once.
 */
namespace Dorvalo.Game.Ui.Dialogs;

/// <summary>Shows one element of a dialog.</summary>
public class DialogElementBehaviour : Behaviour
{
    public virtual void Init(DialogElement element) { }
}

public sealed class DialogTextBehaviour : DialogElementBehaviour
{
    public required TextWidget textComponent;

    /// <summary>
    /// The cast throws for any other kind of element, so the pairing in Dialog.Init must hold.
    /// </summary>
    public override void Init(DialogElement element) => textComponent.Text = ((DialogText)element).text;
}

public sealed class DialogTitleBehaviour : DialogElementBehaviour
{
    public required TextWidget textComponent;

    public override void Init(DialogElement element) => textComponent.Text = ((DialogTitle)element).text;
}

public sealed class DialogButtonBehaviour : DialogElementBehaviour
{
    public required TextWidget textComponent;
    public required Button buttonComponent;
    public required Picture buttonImage;
    /// <summary>
    /// The order gives spriteIndex its meaning, and at least one look is needed, as the first is
    /// the fallback.
    /// </summary>
    public required ButtonLook[] sprites;

    public override void Init(DialogElement element)
    {
        var button = (DialogButton)element;

        // A notice's buttons come from the server, with any index.
        var look = sprites.ElementAtOrDefault(button.spriteIndex) ?? sprites[0];
        (buttonImage.Sprite, textComponent.Outline) = (look.Face, look.Edge);
        textComponent.Text = button.text;
        // The action is read at the click, not here, so a later change to the element still
        // counts. Each Init adds another handler.
        buttonComponent.Clicked += () =>
        {
            AudioManager.PlayClickOpen();
            button.action?.Invoke();
        };
    }
}
