namespace Dorvalo.Game.Match.Controls;

/// <summary>A plank with a text field. It leaves the dice free and keeps the focus, since the turn's clock runs on.</summary>
public sealed class TextBar : Picture
{
    public TextBar(string placeholder, int limit)
        : base(Surfaces.Plank)
    {
        Field = new TextField
        {
            Style = Theme.Body,
            Placeholder = placeholder,
            CharacterLimit = limit,
            KeepsFocus = true,
        };
        BlocksPointer = true;
        this.Sized(1056, 204)
            .At(0, -1080)
            .Holding(
                Kit.IconButton(ButtonLook.Green, "Art/Icons/send", Field.Submit, 120).Named("Send").At(-436, 6),
                new Picture(Surfaces.Field).Sized(730, 116).At(10, 6).Holding(Field.Stretched(28, 8, 28, 8)),
                Kit.CloseButton(Field.Cancel).At(446, 6)
            )
            .MoveTo(new(0, -846), 0.2f);
    }

    public TextField Field { get; }
}
