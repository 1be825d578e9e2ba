/*
 * Builds the interface pieces that Kit offers and checks them as a player meets them: a long name
 * fits its label, controls answer clicks and typing, and the gold surround stays outside the
 * canvas. The tests read back label layouts, recorded clicks, field text and captured pixels.
 */
using SkiaSharp;

namespace Dorvalo.Game.Tests.Ui;

public class KitTests
{
    [Theory]
    [InlineData(Acquaintances.LongestName)]
    [InlineData("محمدحسین شمس‌الدین شیرازی اصل")]
    public void ALongNameStaysReadableAndInsideItsLabel(string name) =>
        Scenario.Run(game =>
        {
            var label = game.Show(Kit.PlayerName(Theme.Heading).Sized(200, 60));
            label.Text = name;

            // The upper bound keeps the name inside the 200-wide label, and the lower one fails if
            // it is shrunk or cut so far that much of the width goes unused. The font may shrink
            // for this, but not below 27.
            Assert.InRange(label.Layout.Extent.X, 160, 200);
            Assert.InRange(label.Layout.FontSize, 27, Theme.Heading.Size);
        });

    [Fact]
    public void EveryPieceDrawsAndItsControlsAnswer() =>
        Scenario.Run(game =>
        {
            // Each callback adds its own word, so the one list shows which controls answered, in
            // what order and how often.
            List<string> clicks = [];
            var page = Kit.Page("انتخاب میز", () => clicks.Add("back"));
            var list = Kit.List();
            // The tab is already on when it is clicked below, and its callback is still expected
            // to run.
            var friends = Kit.Tab("دوستان", () => clicks.Add("tab")).Set(tab => tab.IsOn = true);
            page.Header.Add(Kit.Counter(out var gems, () => clicks.Add("shop")).Dock(Anchor.Left, 36, 4));
            page.Body.Add(list)
                .Content.Holding(
                    Kit.TabBar(Kit.RowWidth, friends, Kit.Tab("همه")),
                    Kit.Row()
                        .Holding(
                            Kit.Avatar(out var portrait).Dock(Anchor.Right, -20, 4),
                            Kit.Label(Theme.Heading, "Sara_77", Alignment.MiddleRight).Dock(Anchor.Right, -160, 4),
                            Kit.Button(ButtonLook.Green, "دعوت", () => clicks.Add("invite"), 220, 96)
                                .Dock(Anchor.Left, 24, 6)
                        ),
                    Kit.Across(
                            20,
                            Kit.Button(ButtonLook.Red, "خروج", width: 240),
                            Kit.Button(ButtonLook.Blue, "ارسال", width: 240),
                            Kit.Button(ButtonLook.Green, "غیرفعال", () => clicks.Add("disabled"), 240)
                                .Set(button => button.Interactable = false)
                        )
                        .Sized(0, 130),
                    Kit.Field(out var name, "نام خود را بنویس…"),
                    Kit.Toast(out var toast, 760),
                    Kit.Across(
                            40,
                            Kit.Medallion("Art/Icons/gift", "جایزه روزانه"),
                            Kit.Badge("3"),
                            Kit.Pill(out var fee, "Art/Rewards/gem")
                        )
                        .Sized(0, 200),
                    Kit.Button(ButtonLook.Orange, "بازی با دوستان", width: 640).WithIcon("Art/Icons/friends"),
                    Kit.PrimaryButton("بازی آنلاین")
                );
            (gems.Text, toast.Text, fee.Text) = ("2450", "دعوت‌نامه ارسال شد", "ورودی 100");
            portrait.Sprite = ResourceManager.LoadAvatar(2);
            game.Show(Kit.Layer(Kit.Backdrop(), Kit.Dim(), page));

            // Five controls are clicked but four words are expected, because the last button is
            // not interactable and must stay silent.
            foreach (var control in (string[])["Back", "AddGems", "دوستان", "دعوت", "غیرفعال"])
                game.Click(control);
            game.Click(name);
            game.Type("سلام Sara 12");
            // These presses change the selection across text that mixes right-to-left and
            // left-to-right runs. The text compared at the end must come through them unchanged,
            // and the screenshot is taken with the field in that state.
            game.Press(Key.Left, KeyModifiers.Shift);
            game.Press(Key.Right, KeyModifiers.Shift);
            game.Press(Key.Right, KeyModifiers.Shift);
            game.Screenshot("kit");

            Assert.Equal(["back", "shop", "tab", "invite"], clicks);
            Assert.Equal("سلام Sara 12", name.Text);
        });

    [Fact]
    public void TheSurroundFramesTheCanvasAndNeverShowsInsideIt() =>
        Scenario.Run(game =>
        {
            Stage.Surround = Backdrops.Surround;
            static bool IsGold(SKColor pixel) => pixel is { Red: > 200, Green: > 150, Blue: < 200 };

            // A canvas of 540 by 960 centred in this window runs from x 230 to 770. Pixel 228 is
            // therefore just outside its left edge, where the gold frame is expected, and 500 is
            // at its centre.
            Stage.Resize(1000, 960, 96);
            var wide = game.Capture();
            Assert.True(IsGold(wide.GetPixel(228, 480)));
            Assert.False(IsGold(wide.GetPixel(500, 480)));

            // What the window opens to: the proportions of the canvas, but for a pixel at either end.
            Stage.Resize(540, 962, 96);
            // The top row lies outside the canvas here, yet a sliver this thin must not show gold.
            Assert.False(IsGold(game.Capture().GetPixel(270, 0)));
        });
}
