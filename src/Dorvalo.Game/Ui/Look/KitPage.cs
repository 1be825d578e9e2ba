namespace Dorvalo.Game.Ui.Look;

/// <summary>A tall felt panel under a wooden header with the title and the back button. It covers the canvas.</summary>
public sealed class KitPage : Node
{
    const float FrameWidth = 920;
    const float FrameHeight = 1590;
    const float FrameY = -60;

    public KitPage(string title, Action? onBack)
    {
        (Anchor, BlocksPointer) = (Anchor.Fill, true);
        foreach (var side in (int[])[1, -1])
        {
            Add(new Picture(Surfaces.Sprig).Sized(230, 230).Scaled(side, 1).At(-side * 455, 680));
            Add(new Picture(Surfaces.Sprig).Sized(230, 230).Scaled(side, 1).Turned(side * 50).At(-side * 420, -835));
        }

        Frame = Add(new Picture(Surfaces.FeltPanel).Sized(FrameWidth, FrameHeight).At(0, FrameY));
        Body = Add(new Node().Sized(FrameWidth - 2 * Surfaces.Border, 1410).At(0, -104));
        Title = Kit.Label(Theme.Title, title, Alignment.MiddleRight).Stretched(420, 0, 180, 14);
        Back = Kit.BackButton(onBack).At(Anchor.Right, -90, 4);
        Header = Add(new Picture(Surfaces.Header).Sized(FrameWidth + 16, 156).At(0, 696).Holding(Title, Back));
    }

    public Picture Frame { get; }

    /// <summary>Its left 400 are free, for the gem counter or a button.</summary>
    public Picture Header { get; }

    public RichLabel Title { get; }

    public KitButton Back { get; }

    /// <summary>The felt below the header, 844 by 1410.</summary>
    public Node Body { get; }
}
