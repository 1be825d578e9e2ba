namespace Dorvalo.Game.Ui.Look;

public static partial class Kit
{
    /// <summary>A portrait cut round, in a gold ring. Set the portrait's sprite from the resource table.</summary>
    public static Node Avatar(out Portrait portrait, float size = 120)
    {
        portrait = new Portrait().Stretched(0.07f * size);
        return new Node().Sized(size, size).Holding(portrait, new Picture(Surfaces.Ring).Stretched());
    }

    /// <summary>The red dot that says that something is waiting.</summary>
    public static Picture Badge(string text = "!", float size = 62) => Badge(out _, text, size);

    public static Picture Badge(out RichLabel label, string text = "!", float size = 62)
    {
        label = Label(new TextStyle { Size = 0.6f * size }, text).Stretched(8, 4, 8, 0);
        return new Picture(Surfaces.Badge).Sized(size, size).Holding(label);
    }

    /// <summary>A short fact on a dark lozenge, perhaps with an icon at its left end.</summary>
    public static Picture Pill(out RichLabel label, string? icon = null, float width = 280, float height = 58)
    {
        label = Label(Theme.Label with { Size = 0.6f * height, Outline = Color.Clear })
            .Stretched(icon == null ? 18 : height + 4, 0, 18, 0);
        var pill = new Picture(Surfaces.Pill).Sized(width, height).Holding(label);
        return icon == null ? pill : pill.Holding(new Picture(icon, 0.74f * height).At(Anchor.Left, 0.6f * height, 0));
    }

    /// <summary>The player's gems, with the button to the shop when there is something for it to do.</summary>
    public static Node Counter(out RichLabel amount, Action? onAdd = null)
    {
        amount = Label(Theme.GoldLabel with { Size = 46 }).Stretched(onAdd == null ? 26 : 62, 0, 62, 0);
        var counter = new Node()
            .Sized(360, 96)
            .Holding(
                new Picture(Surfaces.Trough).Sized(284, 80).Holding(amount),
                new Picture("Art/Rewards/gem", 108).Named("Gem").Turned(-12).At(Anchor.Right, -48, 0)
            );
        return onAdd == null
            ? counter
            : counter.Holding(
                IconButton(ButtonLook.Green, "Art/Icons/plus", onAdd, 88).Named("AddGems").Dock(Anchor.Left)
            );
    }

    /// <summary>The text of a toast and of the other dark bubbles.</summary>
    public static readonly TextStyle ToastText = Theme.Heading with
    {
        Color = Theme.Yellow,
        Size = 44,
        LineHeight = 1.3f,
    };

    public static Picture Toast(out RichLabel label, float width = 900, float height = 130)
    {
        label = Paragraph(ToastText, "", width - 90, height - 36);
        return new Picture(Surfaces.Toast).Sized(width, height).Holding(label);
    }

    /// <summary>Slowly turning light behind a prize.</summary>
    public static Picture Rays(float size, Color color) =>
        new Picture(Surfaces.Rays) { Color = color }
            .Sized(size, size)
            .With(new Spin(12));

    public static Picture Glow(float size, Color color) =>
        new Picture(Surfaces.Glow) { Color = color }.Sized(size, size);
}
