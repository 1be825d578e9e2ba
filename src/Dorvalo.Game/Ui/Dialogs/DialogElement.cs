namespace Dorvalo.Game.Ui.Dialogs;

/// <summary>One thing in a <see cref="Dialog"/>.</summary>
public class DialogElement;

public sealed class DialogText : DialogElement
{
    public string? text;
}

public sealed class DialogTitle : DialogElement
{
    public string? text;
}

public sealed class DialogButton : DialogElement
{
    public string? text;
    public Action? action;

    /// <summary>The dialog closes after the action.</summary>
    public bool autoClose;

    /// <summary>0 is green, 1 red, 2 orange and 3 blue.</summary>
    public int spriteIndex;
}
