using Kestro.Dialogs.Factory;
using Kestro.Dialogs.Models;

namespace Kestro.Dialogs;

public delegate void DisplayDialogEvent(IDialogContent content);

public interface IDialogContent
{
    /// <summary>Raised each time the dialog is shown.</summary>
    event Action? Opened;

    event Action? Closed;

    DialogBaseModel? DialogBaseModel { get; }
}

public interface IDialogsManager
{
    /// <summary>A dialog is on top: a new one, or one that is left there by the closing of another.</summary>
    event DisplayDialogEvent? DialogOpened;

    event DisplayDialogEvent? DialogClosed;

    IDialogContent? ShowDialog(DialogBaseModel model, bool hideLastDialog);

    IDialogContent? ShowDialog(DialogBaseModel model, IDialogFactory dialogFactory, bool hideLastDialog);

    void CloseDialog(IDialogContent content);

    void CloseLastDialog();

    void CloseAllDialogs();
}

public interface IDialogButtonFactory
{
    DialogButton Create(ButtonSet buttonSet, Node parent);
}
