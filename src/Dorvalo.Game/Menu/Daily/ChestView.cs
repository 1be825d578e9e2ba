/*
 * Builds the chests of the daily reward and the ribbon that shows the prize. A chest is a Skeleton
 * whose parts all change sprites together when DRItem picks the wooden or the golden skin. Still
 * gives a chest with one fixed picture, while Lively lays a closed and an open one on the same
 * spot and lets an Animator show one at a time. DRItem sends the triggers "Shake", "Open" and
 * "Idle" in that order as the chest is claimed, opened and put back.
 */
namespace Dorvalo.Game.Menu.Daily;

/// <summary>The chests, and the ribbon and the light that burst from one as it opens.</summary>
static class ChestView
{
    /// <summary>
    /// Both a skin's key and the start of its sprite names: Dress turns "gold-chest" and the pose
    /// "open" into "Art/Rewards/gold-chest-open".
    /// </summary>
    public const string Wood = "chest";
    public const string Gold = "gold-chest";

    const float Size = 186;
    const float RibbonY = 610;

    /// <summary>Seconds from the click to the lid's flying open, and between the ribbon's steps.</summary>
    const float Beat = 0.5f;

    /// <param name="pose">"closed", "open" or "empty".</param>
    public static Skeleton Still(string pose) => Dress(new(), (new Picture().Sized(Size, Size), pose));

    public static Skeleton Lively(out Animator animator)
    {
        var (closed, open) = (new Picture().Sized(Size, Size), new Picture().Sized(Size, Size));
        var chest = Dress(new(), (closed, "closed"), (open, "open"));
        // "Open" squashes the closed chest to 1.12 by 0.82 with a growing tremble, swaps the
        // pictures at Beat, and lets the open one spring from 0.8 by 1.3 to its full shape.
        animator = chest.Attach(
            new Animator
            {
                Initial = "Idle",
                ["Idle"] = Rattle(1.8f, degrees: 6),
                ["Shake"] = Rattle(1, degrees: 4),
                ["Open"] = new Timeline(2 * Beat)
                    .During(0, Beat, t => closed.Rotation = 5 * t * float.SinPi(10 * t))
                    .During(0, Beat, t => closed.Scale = new(1 + 0.12f * t, 1 - 0.18f * t), Ease.InQuad)
                    .During(Beat, 2 * Beat, t => open.Scale = new(0.8f + 0.2f * t, 1.3f - 0.3f * t), Ease.OutElastic)
                    .At(Beat, () => (closed.Active, open.Active) = (false, true)),
            }
        );
        return chest;

        // The chest moves for the first 0.6 seconds of each period and rests for the remainder:
        // 1.2 seconds in "Idle", 0.4 in "Shake". Showing the closed picture on each pass is what
        // shuts the chest again after "Open".
        Timeline Rattle(float period, float degrees) =>
            new Timeline(period) { Loops = true }.During(
                0,
                0.6f,
                t =>
                {
                    (closed.Active, open.Active) = (true, false);
                    // SinPi(5 * t) makes two and a half swings and is 0 at both ends, so the chest
                    // rests upright.
                    closed.Rotation = degrees * Ease.Arc(t) * float.SinPi(5 * t);
                    closed.Scale = new(1 + 0.06f * Ease.Arc(t));
                }
            );
    }

    public static RibbonChest Ribbon()
    {
        // The amount and the gem start hidden, and DRItem.Close hides them again for the next
        // opening.
        var amount = Kit.Label(Theme.Hero with { Size = 120 }).At(70, 16).Hidden();
        var gem = new Picture("Art/Rewards/gem", 300).At(-170, 22).Hidden();
        var banner = new Picture(Surfaces.Ribbon).Sized(660, 190).At(0, RibbonY);
        var light = new Node().Holding(
            Kit.Glow(1300, Theme.Yellow.WithAlpha(0.6f)),
            Kit.Rays(1500, Theme.Cream.WithAlpha(0.55f))
        );
        // At the top speed of 1700 a piece stops rising after about 0.7 seconds, less than the
        // shortest lifetime, so each one is seen falling.
        var shower = new Particles
        {
            Sprites = [Sprite.Load("Art/Rewards/gem"), Sprite.Load("Art/Icons/sparkle"), Sprite.Load("Art/Icons/star")],
            Burst = 36,
            Lifetime = (1, 1.6f),
            Speed = (900, 1700),
            Direction = (40, 140),
            Diameter = (50, 100),
            Gravity = new(0, -2400),
            Spin = 240,
        }.Sized(300, 60);

        // The gem and the amount have a node of their own beside the banner, so its unfurling does
        // not scale them.
        var root = new Node().Holding(light, shower, banner, new Node().At(0, RibbonY).Holding(gem, amount)).Hidden();
        var start = new Timeline(Beat)
            .During(0, 0.25f, t => banner.Scale = light.Scale = new(t), Ease.OutBack)
            .At(0, shower.Play)
            .At(0.1f, () => root.Get<RibbonChest>()!.Thump());
        // Put on the root only after the timeline is made, which is why the thump fetches the
        // RibbonChest when it plays. "Furled" holds the banner and the light at zero size until
        // "Start".
        return new RibbonChest
        {
            gemNum = amount,
            gem = gem,
            animation = start,
            animator = root.Attach(
                new Animator
                {
                    Initial = "Furled",
                    ["Furled"] = new Timeline(Beat).During(0, Beat, _ => banner.Scale = light.Scale = Vector2.Zero),
                    ["Start"] = start,
                }
            ),
        }.On(root);
    }

    static Skeleton Dress(Skeleton chest, params (Picture Part, string Pose)[] parts)
    {
        // Both skins list their sprites in the order of the parts, so a change of skin keeps each
        // part in its pose.
        foreach (var skin in (string[])[Wood, Gold])
            chest.Skins[skin] = [.. parts.Select(part => (part.Part, Sprite.Load($"Art/Rewards/{skin}-{part.Pose}")))];
        return chest.Holding([.. parts.Select(part => part.Part)]);
    }
}
