namespace Dorvalo.Game.Menu.Recovery;

/// <summary>A page of the account dialog that asks for one line of text.</summary>
sealed class RecoveryForm : Node
{
    readonly KitButton send;

    public RecoveryForm(string icon, string prompt, string placeholder, string sendText, int limit)
    {
        send = Kit.PrimaryButton(sendText, width: 500, height: 140).At(0, -350);
        this.Stretched()
            .Hidden()
            .Holding(
                Kit.Rays(480, Theme.Trim.WithAlpha(0.8f)).At(0, 265),
                new Picture(Surfaces.Medallion).Sized(270, 270).At(0, 265).Holding(new Picture(icon, 170)),
                Kit.Paragraph(Theme.Body, prompt, 760, 80).At(0, 50),
                Kit.Field(out var field, placeholder, 740, limit).At(0, -130),
                send
            );
        Field = field;
    }

    public TextField Field { get; }

    /// <param name="back">Null for a page that there is no going back from.</param>
    public void Bind(Action submit, Action? back)
    {
        send.Clicked += submit;
        Field.Submitted += _ => submit();
        if (back != null)
            Add(Kit.BackButton(back).Scaled(0.85f).At(Anchor.TopRight, -118, -170));
    }
}
