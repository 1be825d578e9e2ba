using Kestro.Dialogs.Models;

namespace Kestro.Dialogs;

/// <summary>A dialog as its manager sees it: shown, hidden or closed for good.</summary>
public abstract class DialogContentDisplayHandler : Behaviour, IDialogContent
{
    public event Action? Opened;
    public event Action? Closed;

    public abstract DialogBaseModel? DialogBaseModel { get; }

    public bool IsShowing { get; private set; }

    public void Show()
    {
        IsShowing = Node.Active = true;
        Opened?.Invoke();
    }

    public void Hide() => Node.Active = IsShowing = false;

    public void Close()
    {
        // Taken first, so that a listener which closes the dialog again does not raise the event twice.
        var listeners = Closed;
        Closed = null;
        try
        {
            listeners?.Invoke();
        }
        finally
        {
            Node.Destroy();
        }
    }
}
