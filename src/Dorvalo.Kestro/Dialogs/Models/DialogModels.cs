namespace Kestro.Dialogs.Models;

public enum DialogSize
{
    Medium,
    Small,
    Large,
}

/// <param name="CloseAction">Runs after the close button has closed the dialog.</param>
public readonly record struct DialogSetting(
    bool ActiveCloseButton,
    Action? CloseAction = null,
    DialogSize horizontalDialogSize = DialogSize.Medium,
    DialogSize verticalDialogSize = DialogSize.Medium
)
{
    public static DialogSetting Identity => new(ActiveCloseButton: true);
}

public abstract record DialogBaseModel;

public record DialogModel(string Title, DialogSetting Setting) : DialogBaseModel
{
    public DialogModel(string title)
        : this(title, DialogSetting.Identity) { }
}
