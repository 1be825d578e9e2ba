using Kestro.Dialogs.Models;

namespace Kestro.Dialogs;

/// <summary>A dialog for one kind of model, with size presets, a close button and a place for more buttons.</summary>
public abstract class DialogContentDisplayHandler<T> : DialogContentDisplayHandler
    where T : DialogBaseModel
{
    public float _smallWidth = 600;
    public float _smallHeight = 600;
    public float _mediumWidth = 800;
    public float _mediumHeight = 750;
    public float _largeWidth = 925;
    public float _largeHeight = 1100;

    public required Node _safeAreaRect;
    public required Button _closeButton;
    public required Node _buttonsContainer;

    public abstract T? DialogModel { get; }

    public override DialogBaseModel? DialogBaseModel => DialogModel;

    protected abstract IDialogButtonFactory DialogButtonFactory { get; }

    public abstract void Initialize(T model);

    protected override void OnCreate() => _closeButton.Clicked += Close;

    protected void SetSetting(DialogSetting setting)
    {
        SetHorizontalSize(setting.horizontalDialogSize);
        SetVerticalSize(setting.verticalDialogSize);
        SetExitButtonActive(setting.ActiveCloseButton, setting.CloseAction);
    }

    protected void SetHorizontalSize(DialogSize size) =>
        _safeAreaRect.Width = Preset(size, _smallWidth, _mediumWidth, _largeWidth);

    protected void SetVerticalSize(DialogSize size) =>
        _safeAreaRect.Height = Preset(size, _smallHeight, _mediumHeight, _largeHeight);

    protected void SetExitButtonActive(bool flag, Action? closeAction)
    {
        _closeButton.Active = flag;
        _closeButton.Clicked += closeAction;
    }

    protected DialogButton[] CreateButtons(IEnumerable<ButtonSet> buttonSets) => [.. buttonSets.Select(CreateButton)];

    protected DialogButton CreateButton(ButtonSet buttonSet)
    {
        var button = DialogButtonFactory.Create(buttonSet, _buttonsContainer);
        if (buttonSet.CloseDialog)
            button.AddCustomAction(Close);
        return button;
    }

    protected void DeleteButtons() => _buttonsContainer.DestroyChildren();

    static float Preset(DialogSize dialogSize, float small, float medium, float large) =>
        dialogSize switch
        {
            DialogSize.Small => small,
            DialogSize.Medium => medium,
            DialogSize.Large => large,
            _ => throw new ArgumentOutOfRangeException(nameof(dialogSize)),
        };
}
