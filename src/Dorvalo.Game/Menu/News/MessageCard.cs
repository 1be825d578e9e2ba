/*
 * Lays out a message card and exposes its parts for a row to fill in. The constructor stacks a
 * head with icon, title and time stamps, then the text, the button and the collected mark in one
 * column. Arrange then takes the card's height from that column.
 */
namespace Dorvalo.Game.Menu.News;

/// <summary>The picture of a news item or a message: a card as tall as its text.</summary>
public sealed class MessageCard : Picture
{
    const float TextWidth = Kit.RowWidth - 70;
    const float FootHeight = 100;

    static readonly TextStyle stamp = Theme.Hint with { Size = 30 };

    public readonly Picture Icon;

    /// <summary>The unread mark.</summary>
    public readonly Node IconBox = Kit.Badge(size: 50).At(Anchor.TopRight, -10, -10);
    public readonly RichLabel Title = Kit.Label(Theme.Heading, "", Alignment.MiddleRight);
    public readonly RichLabel DateTxt = Kit.Word(stamp);
    public readonly RichLabel timeTxt = Kit.Word(stamp);
    public readonly RichLabel description = Kit.Paragraph(
        Theme.Body with
        {
            Size = 36,
        },
        "",
        TextWidth,
        alignment: Alignment.MiddleRight
    );
    public readonly KitButton button = Kit.Button(ButtonLook.Green, "", width: 380, height: FootHeight);
    public readonly Node buttonContainer;
    /// <summary>
    /// As tall as buttonContainer, so showing one in place of the other keeps the card's height.
    /// </summary>
    public readonly Node CollectedObj = Kit.Across(
            14,
            new Picture("Art/Icons/check-green", 60),
            Kit.Word(Theme.Heading with { Size = 40, Color = Color.Hex(0x27800f) }, "دریافت شد")
        )
        .Sized(0, FootHeight);

    readonly Column content;

    public MessageCard(string icon)
        : base(Surfaces.Row)
    {
        Icon = new(icon, 78);
        buttonContainer = new Node().Sized(TextWidth, FootHeight).Holding(button);
        // The medallion takes 116 plus an inset of 8 on the right, 124 in all; the title gives up
        // 130, which leaves a gap of 6.
        var head = new Node()
            .Sized(TextWidth, 116)
            .Holding(
                new Picture(Surfaces.Medallion).Sized(116, 116).Dock(Anchor.Right, 8).Holding(Icon, IconBox),
                Title.Sized(TextWidth - 130, 64).Dock(Anchor.TopLeft, 0, -2),
                Kit.Across(22, DateTxt, timeTxt).Sized(0, 44).Dock(Anchor.BottomRight, -130, 4)
            );
        content = Add(Kit.Down(14, head, description, buttonContainer, CollectedObj).At(0, 6));
    }

    public RichLabel buttonTxt => button.Label;

    /// <summary>
    /// The width is fixed and 62 is added around the column: content 400 high makes a card of 462.
    /// </summary>
    protected override void Arrange() => Size = new(Kit.RowWidth, content.Height + 62);
}
