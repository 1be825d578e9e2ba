using Kestro.Dialogs.Concretes;
using Kestro.Dialogs.Models;

namespace Kestro.Dialogs.Factory;

/// <param name="messageDialogPrefab">Builds the view of an empty message dialog.</param>
public sealed class DialogFactory(IDialogButtonFactory buttons, Func<MessageDialog> messageDialogPrefab)
    : IDialogFactory
{
    public IDialogContent CreateDialog(DialogBaseModel dialogModel, Node parent)
    {
        if (dialogModel is not MessageDialogModel message)
            throw new ArgumentOutOfRangeException(nameof(dialogModel));

        var dialog = parent.Spawn(messageDialogPrefab());
        try
        {
            dialog.Init(buttons);
            dialog.Initialize(message);
            return dialog;
        }
        catch
        {
            // No manager knows of it, so nothing else would ever take it off the screen.
            dialog.Node.Destroy();
            throw;
        }
    }
}
