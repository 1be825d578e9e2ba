namespace Kestro.Dialogs.Concretes;

/// <summary>A title, a text and a row of buttons.</summary>
public sealed class MessageDialog : DialogContentDisplayHandler<MessageDialogModel>
{
    public required RichLabel _titleText;
    public required RichLabel _descriptionText;

    IDialogButtonFactory? _dialogButtonFactory;
    MessageDialogModel? _dialogModel;

    public override MessageDialogModel? DialogModel => _dialogModel;

    protected override IDialogButtonFactory DialogButtonFactory =>
        _dialogButtonFactory ?? throw new InvalidOperationException("Call Init first.");

    public void Init(IDialogButtonFactory factory) => _dialogButtonFactory = factory;

    public override void Initialize(MessageDialogModel model)
    {
        SetSetting(model.Setting);
        CreateButtons(model.Buttons);
        _dialogModel = model;
        _titleText.Text = model.Title;
        _descriptionText.Text = model.Description;
    }
}
