namespace Dorvalo.Game.Ui.Look;

/// <summary>The pieces that every screen is composed from.</summary>
public static partial class Kit
{
    /// <summary>One line. Given a size, it shrinks to stay inside it.</summary>
    public static RichLabel Label(TextStyle style, string text = "", Alignment alignment = Alignment.MiddleCenter) =>
        new()
        {
            Style = style,
            Text = text,
            Alignment = alignment,
        };

    /// <summary>A player's name. A long one shrinks only as far as it can still be read, and is then cut short.</summary>
    public static RichLabel PlayerName(TextStyle style, Alignment alignment = Alignment.MiddleCenter) =>
        Label(style, alignment: alignment).Set(name => (name.ShrinksTo, name.Elides) = (0.6f, true));

    /// <summary>One line that takes its own width, for a row.</summary>
    public static RichLabel Word(TextStyle style, string text = "") =>
        Label(style, text).Set(label => (label.FitsWidth, label.FitsHeight) = (true, true));

    /// <summary>Wrapped text. With no height it takes its own, for a column; with one it shrinks to stay inside.</summary>
    public static RichLabel Paragraph(
        TextStyle style,
        string text,
        float width,
        float height = 0,
        Alignment alignment = Alignment.MiddleCenter
    ) =>
        Label(style, text, alignment)
            .Sized(width, height)
            .Set(label => (label.Wraps, label.FitsHeight) = (true, height == 0));

    /// <summary>The field lies in its frame, which is the node to place.</summary>
    public static Picture Field(out TextField field, string placeholder, float width = 700, int limit = 0)
    {
        field = new TextField
        {
            Style = Theme.Body,
            Placeholder = placeholder,
            CharacterLimit = limit,
        };
        return new Picture(Surfaces.Field).Sized(width, 108).Holding(field.Stretched(28, 8, 28, 8));
    }
}
