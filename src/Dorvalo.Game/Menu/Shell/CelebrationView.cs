/*
 * Builds the node tree of the prize popup and binds it to the CelebrationManager that fills it.
 * One medal picture is shared by both skins, the popup box and the entrance animator, so either
 * skin appears on the node that the timelines move. The popup is returned hidden and shows once
 * its node is made active.
 */
namespace Dorvalo.Game.Menu.Shell;

static class CelebrationView
{
    public static CelebrationManager Build()
    {
        var medal = new Picture().Sized(400, 420);
        var celebration = new CelebrationManager
        {
            title = Kit.Label(Theme.Heading with { Size = 54 }).Sized(740, 90).At(0, 370),
            prizeTxt = Kit.Word(Theme.Title with { Size = 104 }),
            button = Kit.PrimaryButton("دریافت جایزه").At(0, -540),
            skeleton = new Skeleton
            {
                Skins =
                {
                    ["proplayer"] = [(medal, Sprite.Load("Art/Badges/pro-player"))],
                    ["league"] = [(medal, Sprite.Load("Art/Badges/league-gold"))],
                },
            },
        };
        var box = Kit.Popup("جایزهٔ ویژه", 880, 1080)
            .Holding(
                celebration.title,
                celebration.skeleton.At(0, 40).Holding(Kit.Rays(720, Color.Hex(0xf7b733, 0.7f)), medal),
                Kit.Across(24, celebration.prizeTxt, new Picture("Art/Rewards/gem", 130)).At(0, -310),
                celebration.button
            );
        var dim = Kit.Dim();
        // The parts of Open overlap: the shade is full at 0.2 s, the box reaches its size at 0.35
        // s, and the medal grows from 0.25 to 0.8 s, just after the 0.2 s at which Init sets the
        // skin. Idle then rocks the medal between 5 and -5 degrees, and begins and ends at 0 so
        // that the loop does not jump.
        var entrance = new Animator
        {
            Initial = "Open",
            ["Open"] = new Timeline(0.8f) { Next = "Idle" }
                .During(0, 0.2f, t => dim.Alpha = t)
                .During(0, 0.35f, t => box.Scale = new(t), Ease.OutBack)
                .During(0.25f, 0.8f, t => medal.Scale = new(t), Ease.OutElastic)
                .At(0.1f, AudioManager.PlayWinGame),
            ["Idle"] = new Timeline(2.4f) { Loops = true }.Keys(
                degrees => medal.Rotation = degrees,
                (0, 0),
                (0.6f, 5),
                (1.8f, -5),
                (2.4f, 0)
            ),
        };
        return celebration.On(Kit.Layer(dim, box).With(entrance).Hidden());
    }
}
