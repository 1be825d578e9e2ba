using Kestro.Dialogs.Models;

namespace Kestro.Dialogs.Factory;

public interface IDialogFactory
{
    /// <summary>Makes the model's dialog as the parent's last child.</summary>
    IDialogContent CreateDialog(DialogBaseModel dialogBaseModel, Node parent);
}
