/*
 * Holds the layers over the menu in which rewards fly: a gem counter with gems and sparks, the
 * league stars, and a notice on a pill. The menu manager receives the inner nodes as its
 * containers and labels, and calls the two static methods for new pieces to fly.
 */
namespace Dorvalo.Game.Menu.Shell;

/// <summary>What flies over the whole menu: gems with their counter, league stars and the floating text.</summary>
sealed class RewardLayers : Node
{
    static readonly Sprite counterFace = new((canvas, box) => canvas.Box(box, box.Height / 2, Theme.Groove));

    /// <summary>
    /// The property initializers run before this body, so the nodes exist by now. Gems, sparks,
    /// counter and stars are hidden through the layer around them, so activating one of them alone
    /// shows nothing; its parent has to be activated.
    /// </summary>
    public RewardLayers()
    {
        Anchor = Anchor.Fill;
        var counter = new Node().Holding(new Picture(counterFace).Sized(206, 60).At(8, 0), Count, CounterGem);
        this.Holding(
            Kit.Layer(counter, Gems, Sparks).Hidden(),
            Kit.Layer(Stars).Hidden(),
            NoticeBack.Holding(Notice).Hidden()
        );
    }

    public Node Gems { get; } = new();

    public Node Stars { get; } = new();

    public RichLabel Count { get; } = Kit.Label(Theme.GoldLabel with { Size = 46 }).Sized(160, 70);

    public Picture CounterGem { get; } = new Picture("Art/Rewards/gem", 108).Turned(-12).At(132, 0);

    public Particles Sparks { get; } =
        new()
        {
            Sprites = [Sprite.Load("Art/Icons/sparkle")],
            Colors = [Color.White, Color.Hex(0xffb8ff), Theme.Yellow],
            Burst = 9,
            Speed = (160, 380),
            Lifetime = (0.35f, 0.6f),
            Diameter = (26, 48),
            Drag = 2,
        };

    public Picture NoticeBack { get; } = new Picture(Surfaces.Pill).Sized(420, 110);

    public RichLabel Notice { get; } = Kit.Paragraph(Theme.Label with { OutlineWidth = 0.3f }, "", 900, 300);

    public static Node FlyingGem() => Popping("Art/Rewards/gem", Color.Hex(0xff7dff, 0.7f));

    public static Node FlyingStar() => Popping("Art/Icons/star", Theme.Yellow.WithAlpha(0.7f));

    /// <summary>
    /// Makes a new piece at each call. The random tilt is on the picture alone, while the scale is
    /// on the glow that holds it, so both pop up together, slightly past full size before they
    /// settle.
    /// </summary>
    static Node Popping(string sprite, Color halo)
    {
        var piece = Kit.Glow(220, halo).Holding(new Picture(sprite, 120).Turned(Chance.Between(-25f, 25f)));
        piece.Scaled(0).ScaleTo(1, 0.25f).Eased(Ease.OutBack);
        return piece;
    }
}
