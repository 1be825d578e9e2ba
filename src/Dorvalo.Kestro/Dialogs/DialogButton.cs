using Kestro.Dialogs.Models;

namespace Kestro.Dialogs;

public sealed class DialogButton : Behaviour
{
    public required Picture _image;
    public required RichLabel _text;
    public required Button _button;
    public required Sprite _neutralButtonSprite;
    public required Sprite _positiveButtonSprite;

    ButtonSet? _buttonSet;

    /// <summary>Replaces whatever a click did before.</summary>
    public void SetButtonAction(Action? action, bool deactivateOnClick)
    {
        _button.Interactable = true;
        _button.RemoveAllListeners();
        AddCustomAction(action);
        if (deactivateOnClick)
            AddCustomAction(DeActive);
    }

    public void AddCustomAction(Action? customAction) => _button.Clicked += customAction;

    public void SetName(string buttonName) => _text.Text = buttonName;

    public void SetImageBasedOnType() =>
        _image.Sprite = _buttonSet is PositiveButtonSet ? _positiveButtonSprite : _neutralButtonSprite;

    public void DeActive() => _button.Interactable = false;

    /// <param name="dialogButtonPrefab">Builds the view of a blank button.</param>
    public sealed class Factory(Func<DialogButton> dialogButtonPrefab) : IDialogButtonFactory
    {
        public DialogButton Create(ButtonSet buttonSet, Node parent)
        {
            var button = parent.Spawn(dialogButtonPrefab());
            button._buttonSet = buttonSet;
            button.SetName(buttonSet.Name);
            button.SetButtonAction(buttonSet.Action, buttonSet.DeactivateOnClick);
            button.SetImageBasedOnType();
            return button;
        }
    }
}
