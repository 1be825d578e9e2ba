namespace Dorvalo.Game.Match.Chat;

/// <summary>Builds a speech bubble whose node stands at the tip of its tail.</summary>
public static class BubbleView
{
    const float TailLength = 28;

    static readonly Sprite balloon = new(
        (canvas, box) =>
        {
            canvas.Box(box.Shifted(0, 9).Inset(-2), 42, Theme.Night.WithAlpha(0.3f));
            canvas.Outlined(box, 40, Brush.Vertical(0xffffff, 0xffffff, 0xeeeaf0), 6);
        },
        bleed: 14
    );

    static readonly Sprite tail = new(
        (canvas, _) =>
        {
            var sides = $"M0,{TailLength} L20,0 L40,{TailLength}";
            canvas.Shape($"{sides} v6 H0Z", Color.White);
            canvas.Shape(sides, Theme.Outline, stroke: 6);
        },
        bleed: 8
    );

    /// <summary>From the body's left edge to the tail's tip, past the rounded corner.</summary>
    const float TailInset = 50;

    /// <param name="below">The bubble hangs under the tip rather than standing over it.</param>
    /// <param name="toTheRight">
    /// The body grows to the right of the tip, by <see cref="TailInset"/> past it on the left, rather than
    /// around it.
    /// </param>
    public static ChatBubble Build(bool below, float textWidth, bool toTheRight = false)
    {
        var side = below ? -1 : 1;
        var text = Kit.Paragraph(Theme.Heading with { Size = 38, LineHeight = 1.3f }, "", textWidth, 150);
        var emoji = new Picture().Sized(128, 128);
        var body = new Balloon(text, emoji) { Pivot = new(toTheRight ? 0 : 0.5f, below ? 1 : 0) }.At(
            toTheRight ? -TailInset : 0,
            side * TailLength
        );
        var bubble = new Node { Layer = DrawLayer.HUD }
            .Hidden()
            .Holding(body, new Picture(tail).Sized(40, TailLength).Scaled(1, -side).At(0, side * TailLength / 2));

        var animator = new Animator
        {
            Initial = "Open",
            ["Open"] = new Timeline(1.6f)
                .During(0, 0.28f, t => bubble.Scale = new(t), Ease.OutBack)
                .During(0.1f, 0.9f, t => emoji.Scale = new(float.Lerp(0.4f, 1, t)), Ease.OutElastic)
                .During(0.5f, 1.6f, t => emoji.Rotation = 12 * float.SinPi(5 * t) * (1 - t)),
            ["Close"] = new Timeline(0.2f)
                .During(0, 0.2f, t => bubble.Scale = new(1 - t), Ease.InBack)
                .At(0.2f, () => bubble.Active = false),
        };
        return new ChatBubble
        {
            chatAnimator = animator,
            chatTxt = text,
            emoji = emoji,
        }.On(bubble.With(animator));
    }

    /// <summary>Closes around whichever of the two is shown.</summary>
    sealed class Balloon : Picture
    {
        readonly RichLabel text;
        readonly Picture emoji;

        public Balloon(RichLabel text, Picture emoji)
            : base(balloon) => (this.text, this.emoji) = (Add(text), Add(emoji));

        protected override void Arrange() =>
            Size = Vector2.Max(
                new(130, 88),
                emoji.Active ? emoji.Size + new Vector2(40, 24) : text.Layout.Extent + new Vector2(52, 32)
            );
    }
}
