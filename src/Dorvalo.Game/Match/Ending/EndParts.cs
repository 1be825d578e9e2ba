namespace Dorvalo.Game.Match.Ending;

/// <summary>What the win panel and the lose panel have in common.</summary>
static class EndParts
{
    public const float Width = 850;
    public const float Height = 1060;

    /// <summary>The panel's middle on the canvas.</summary>
    public const float Y = -146;

    /// <summary>The framed parchment, with leaves behind its corners.</summary>
    public static Node Frame(params ReadOnlySpan<Node> content)
    {
        var frame = new Node().Sized(Width, Height).At(0, Y);
        foreach (var side in (int[])[1, -1])
        {
            frame.Add(Sprig(side).At(-side * 440, 500));
            frame.Add(Sprig(side).Turned(side * 60).At(-side * 400, -510));
        }

        return frame.Holding(Kit.Panel(Width, Height)).Holding(content);

        static Picture Sprig(int side) => new Picture(Surfaces.Sprig).Sized(290, 290).Scaled(side, 1);
    }

    public static Picture Ribbon(string title) => Kit.Ribbon(out _, title, 760, 164).At(Anchor.Top, 0, -32);

    public static KitButton Continue(Action onClick) =>
        Kit.PrimaryButton("ادامه", onClick, 556, 156).At(Anchor.Bottom, 0, 10);

    /// <summary>The mascot stands on its node's place, so that it can squash and sway.</summary>
    public static Picture Mascot(string mood, float height) =>
        new Picture($"Art/Brand/mascot-{mood}", 0.82f * height, height) { Pivot = new(0.5f, 0.04f) };

    public static Picture Shadow() => Kit.Glow(0, Color.Hex(0x6f3a1b, 0.5f)).Sized(640, 80);

    /// <summary>Hidden until it has a count.</summary>
    public static Node Tokens(out RichLabel count) =>
        Kit.Pill(out count, width: 190, height: 76)
            .Holding(new Picture("Art/Board/token", 104).At(Anchor.Right, -14, 0))
            .Set(pill => pill.Children[0].Stretched(16, 0, 66, 0))
            .Hidden();

    /// <summary>Adds a node's springy entrance to a timeline.</summary>
    public static Timeline Pop(this Timeline timeline, Node node, float at, float seconds = 0.35f) =>
        timeline.During(at, at + seconds, t => node.Scale = new(t), Ease.OutBack);
}
