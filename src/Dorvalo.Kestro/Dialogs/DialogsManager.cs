using Kestro.Dialogs.Factory;
using Kestro.Dialogs.Models;

namespace Kestro.Dialogs;

/// <summary>Keeps the open dialogs on a stack, with one blocker that takes the input behind the top one.</summary>
public sealed class DialogsManager : Behaviour, IDialogsManager
{
    const string ForeignContent = "Unexpected Argument Matcher Exception.";

    public required Node _blocker;
    public required Node _dialogsContainer;

    // The top is the last. A list, because a dialog can close from the middle.
    readonly List<DialogContentDisplayHandler> _dialogsStack = [];
    IDialogFactory? _internalFactory;

    public event DisplayDialogEvent? DialogOpened;
    public event DisplayDialogEvent? DialogClosed;

    public IDialogContent? CurrentDialog { get; private set; }

    DialogContentDisplayHandler? Top => _dialogsStack.LastOrDefault();

    public void SetInternalFactory(IDialogFactory factory) => _internalFactory = factory;

    public IDialogContent? ShowDialog(DialogBaseModel model, bool hideLastDialog = false)
    {
        var factory = _internalFactory ?? throw new InvalidOperationException("Call SetInternalFactory first.");
        _dialogsContainer.Add(_blocker);
        try
        {
            return ShowDialog(model, factory, hideLastDialog);
        }
        finally
        {
            // When no new dialog came, the blocker must not be left over the one that is still open.
            Top?.Node.BringToFront();
        }
    }

    public IDialogContent? ShowDialog(DialogBaseModel model, IDialogFactory dialogFactory, bool hideLastDialog = false)
    {
        if (dialogFactory.CreateDialog(model, _dialogsContainer) is not DialogContentDisplayHandler dialog)
        {
            Log.Error(ForeignContent);
            return null;
        }

        if (_dialogsStack.Contains(dialog))
        {
            Log.Warning("The Dialog Box exist in queue");
            return null;
        }

        dialog.Closed += () => Remove(dialog);
        CurrentDialog = dialog;
        dialog.Show();
        DialogOpened?.Invoke(dialog);

        // A listener may have closed it already.
        if (dialog.IsDestroyed)
        {
            CurrentDialog = Top;
            return dialog;
        }

        if (hideLastDialog)
            Top?.Hide();
        _dialogsStack.Add(dialog);
        _blocker.Active = true;
        return dialog;
    }

    public void CloseDialog(IDialogContent content)
    {
        if (content is not DialogContentDisplayHandler dialog)
            Log.Error(ForeignContent);
        else if (!_dialogsStack.Contains(dialog))
            Log.Warning("There isn't dialog in stack !!!");
        else
            dialog.Close();
    }

    public void CloseLastDialog()
    {
        if (Top is { } top)
            CloseDialog(top);
        else
            Log.Warning("There isn't any dialog !!!");
    }

    public void CloseAllDialogs()
    {
        for (var left = _dialogsStack.Count; left > 0; left--)
            CloseLastDialog();
    }

    protected override void OnCreate() => _blocker.Active = false;

    void Remove(DialogContentDisplayHandler dialog)
    {
        if (_dialogsStack.Count == 0)
        {
            Log.Warning("Something is wrong!!!\n just here is allow to pop from the stack");
            return;
        }

        _dialogsStack.Remove(dialog);
        CurrentDialog = Top;
        if (Top is { } top)
        {
            top.Node.BringToFront();
            if (!top.IsShowing)
                top.Show();
            DialogOpened?.Invoke(top);
        }

        DialogClosed?.Invoke(dialog);
        if (_blocker.Active && _dialogsStack.Count == 0)
        {
            Node.MoveChild(Node.Add(_blocker), 0);
            _blocker.Active = false;
        }
    }
}
