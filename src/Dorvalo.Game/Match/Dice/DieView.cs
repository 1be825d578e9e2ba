/*
 * Assembles the nodes of a die and connects them to the behaviour that drives them. Own and
 * Opponent both start from Model, a cube with a hidden number plate; Own adds a question mark,
 * light, shadow, dust and a button, and lets DieMotion fill the animator.
 */
namespace Dorvalo.Game.Match.Dice;

/// <summary>Builds the own dice and the small ones of the opponents' cards.</summary>
public static class DieView
{
    /// <summary>The area that an own die takes, and the distance between the two of a pair.</summary>
    public const float Pitch = 244;

    const float Side = 180;
    const float Lean = 10;

    static readonly Sprite plate = new(
        (canvas, box) =>
        {
            canvas.Oval(box, Theme.Outline.WithAlpha(0.55f));
            canvas.Oval(box.Inset(0.025f * box.Width), Brush.Vertical(0xffffff, 0xffffff, 0xffeccb));
        }
    );

    /// <summary>A die of the own player. Die 0 of a pair stands on the left.</summary>
    public static PlayerDie Own(int index)
    {
        var model = Model(Side, index == 0 ? -Lean : Lean, out var number);
        var questionMark = Plate(model, "؟", out var mark).Hidden();
        Picture[] glows = [Kit.Glow(370, Color.White), Kit.Rays(400, Color.White)];
        // Starts unseen; DieMotion fades this node, and with it both glows, as the die comes into
        // play.
        var light = new Node { Opacity = 0 }.Holding(glows[1], glows[0]);
        var body = new Node().Holding(model.Holding(questionMark));
        var shadow = Kit.Glow(0, Theme.Night.WithAlpha(0.75f)).Sized(250, 64).At(0, -102);
        var stand = new Node().Holding(light, shadow, body);
        var dust = Dust().At(0, -80);

        var die = new PlayerDie
        {
            diceModel = model,
            strangeNumTxt = number,
            diceIndex = index,
            questionMarkObj = questionMark,
            qMarkSpr = mark,
            highlights = glows,
            dieAnimator = new Animator(),
        };
        // Rig needs the finished die: it fills dieAnimator and works diceIndex into the timings,
        // so die 1 hops 0.14 seconds after die 0.
        new DieMotion(die, stand, body, light, dust).Rig();
        die.SetDiceColor(0);
        die.setValueWithouAnimation(index == 0 ? 3 : 5);
        // The dust is a sibling of the stand, so it does not glide or shrink with the die.
        return die.On(
            new Button(die.OnTouched) { Reacts = false }
                .Named($"Die{index}")
                .Sized(Pitch, Pitch)
                .Holding(stand, dust)
                .With(die.dieAnimator)
        );
    }

    public static OpponentDie Opponent(int index, float side)
    {
        var model = Model(side, index == 0 ? -Lean : Lean, out var number);
        return new OpponentDie
        {
            diceModel = model,
            strangeNumTxt = number,
            diceIndex = index,
        }.On(new Node().Sized(side, side).Holding(model));
    }

    static DieModel Model(float side, float lean, out RichLabel number)
    {
        var model = new DieModel(side, lean);
        return model.Holding(Plate(model, "", out number).Hidden());
    }

    /// <summary>A white disc that covers the pips of the front side and carries a sign.</summary>
    static Picture Plate(DieModel model, string text, out RichLabel sign)
    {
        // The disc's radius comes to 0.775 half sides, enough to cover corner pips, which reach
        // about 0.75. For a side of 180 it is about 140 wide.
        var size = 1.14f * DieModel.PlateRadius * model.Width;
        sign = Kit.Label(Theme.Label with { Size = 0.72f * size, OutlineWidth = 0.12f, Drop = 0.03f }, text)
            .Sized(0.8f * size, size)
            .At(0, -0.03f * size);
        // The sign must be a direct child of the plate, because GenericDie shows and hides a
        // number through its label's parent. FrontCentre follows the lean: for die 1 the plate
        // sits about 15 right and 17 up.
        return new Picture(plate).Sized(size, size).At(model.FrontCentre.X, model.FrontCentre.Y).Holding(sign);
    }

    static Particles Dust() =>
        new()
        {
            Sprites = [Sprite.Load("Art/Icons/sparkle")],
            Burst = 12,
            Size = new(140, 10),
            Speed = (260, 520),
            Direction = (0, 180),
            Diameter = (26, 54),
            Lifetime = (0.35f, 0.6f),
            Drag = 3,
            Spin = 200,
        };
}
