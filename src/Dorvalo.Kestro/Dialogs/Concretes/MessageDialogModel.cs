using Kestro.Dialogs.Models;

namespace Kestro.Dialogs.Concretes;

public sealed record MessageDialogModel(string Title, string Description, ButtonSet[] Buttons, DialogSetting Setting)
    : DialogModel(Title, Setting)
{
    public MessageDialogModel(string title, string description, ButtonSet button, DialogSetting setting)
        : this(title, description, new[] { button }, setting) { }
}
