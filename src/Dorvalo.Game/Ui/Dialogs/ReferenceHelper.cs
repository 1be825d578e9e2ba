namespace Dorvalo.Game.Ui.Dialogs;

/// <summary>Holds the parts of a view for code that takes them by position.</summary>
public sealed class ReferenceHelper : Behaviour
{
    public List<Button> buttons = [];
    public List<TextWidget> texts = [];
    public List<Picture> images = [];
}
