/*
 * Draws a seat's turn clock and animates it over one turn. Build stacks a case, a filling disc and
 * a hand on a Skeleton, gives that one skin per seat, and returns it with its Animator, which
 * "Start15Sec" starts and "Stop15Sec" sets upright again. PlayerInfoUI.Init picks the skin by the
 * player's role.
 */
using SkiaSharp;

namespace Dorvalo.Game.Match.Cards;

/// <summary>The little alarm clock of the seat to move. Its hand goes round once in a turn, and near the end it rings.</summary>
static class TurnClock
{
    const float Size = 76;
    const float Length = PlayerInfoUI.timerTime;
    const float AlarmAt = 0.68f * Length;

    /// <summary>By seat.</summary>
    public static readonly string[] Skins = ["red", "green", "blue", "yellow"];

    /// <summary>
    /// In the order of Skins, as Build pairs the two by index; a skin without a case here would
    /// make Build throw.
    /// </summary>
    static readonly Sprite[] cases =
    [
        Case(0xff6a63, 0xb10800),
        Case(0x7be83c, 0x2a8500),
        Case(0x5cd0f5, 0x055999),
        Case(0xffc23a, 0xd85b00),
    ];

    static readonly Sprite hand = new(
        (canvas, box) =>
        {
            canvas.Shape($"M{box.MidX},{box.MidY} v-20", Theme.Outline, stroke: 5);
            canvas.Disc(box.MidX, box.MidY, 5.5f, Theme.Outline);
        }
    );

    /// <param name="alarm">Runs as the ringing begins.</param>
    public static Skeleton Build(out Animator animator, Action? alarm = null)
    {
        var body = new Picture().Sized(Size, Size);
        var spent = new Picture(Surfaces.Disc) { Color = Color.Hex(0xff7a5c), FillMode = FillMode.Clockwise }.Sized(
            50,
            50
        );
        var pointer = new Picture(hand).Sized(Size, Size);
        var clock = new Skeleton().Holding(body, spent, pointer);
        for (var seat = 0; seat < Skins.Length; seat++)
            clock.Skins[Skins[seat]] = [(body, cases[seat])];

        // Each step's t runs from 0 to 1 over its own span, so at half a turn the disc is half
        // full and the hand stands at -180. The ringing swing widens from 6 to 14 degrees and, as
        // SinPi(56) is 0, ends upright. A turn that ends earlier can leave the clock tilted, hence
        // "Stop15Sec".
        animator = new Animator
        {
            ["Start15Sec"] = new Timeline(Length)
                .During(0, 0.25f, t => clock.Scale = new(t), Ease.OutBack)
                .During(0, Length, t => (spent.Fill, pointer.Rotation) = (t, -360 * t))
                .During(AlarmAt, Length, t => clock.Rotation = (6 + 8 * t) * float.SinPi(56 * t))
                .At(AlarmAt, () => alarm?.Invoke()),
            ["Stop15Sec"] = new Timeline(0.1f).During(0, 0.1f, _ => clock.Rotation = 0),
        };
        return clock.With(animator);
    }

    static Sprite Case(uint top, uint bottom) =>
        new(
            (canvas, box) =>
            {
                // Painted first, so that the case covers their inner ends. The bell reaches 49
                // from the middle, past the case's 38, which is why the sprite needs its bleed.
                canvas.BothSides(box, () => PaintBellAndFoot(canvas, box));
                canvas.Outlined(box.Inset(2), Size, Brush.Vertical(top, bottom));
                canvas.Outlined(box.Inset(12), Size, Theme.Cream, 3);
            },
            bleed: 16
        );

    static void PaintBellAndFoot(SKCanvas canvas, SKRect box)
    {
        using var _ = canvas.Moved(box.MidX, box.MidY, -36);
        canvas.Shape("M0,30 v14", Theme.Outline, stroke: 9);
        canvas.Outlined("M-16,-34 a16,15 0 0 1 32,0Z", Theme.Gold, 4);
    }
}
