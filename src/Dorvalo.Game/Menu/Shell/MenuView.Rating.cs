/*
 * Builds the heart button that asks for a rating and the popup that belongs to it. Neither moves
 * the popup itself: their clicks go to the menu manager, which holds the mover returned here.
 */
namespace Dorvalo.Game.Menu.Shell;

static partial class MenuView
{
    static KitButton RatingButton()
    {
        var button = Kit.Medallion("Art/Icons/heart", "", size: 96).Named("Rate");
        button.Clicked += () =>
        {
            // The panel takes its time, so the heart beats until it comes.
            button.StopTweens();
            // Back to full size first, or a click in the middle of a beat would start the next one
            // from a swollen heart.
            button.Scaled(1).ScaleTo(1.25f, 0.25f).Repeat(6, backAndForth: true);
            Shell.OpenRateUs(true);
        };
        return button;
    }

    static TransformManager RatingPanel()
    {
        const float Below = -1600;
        var stars = Enumerable.Range(0, 5).Select(Node (_) => new Picture("Art/Icons/star", 112));
        var panel = Kit.Popup("نظر شما", 860, 1020, () => Shell.OpenRateUs(false))
            .At(0, Below)
            .Hidden()
            .Holding(
                new Picture("Art/Brand/mascot-happy", 330, 400).At(0, 210),
                Kit.Across(14, [.. stars]).At(0, -70),
                Kit.Paragraph(Theme.Body, "از دوروالو خوشت آمده؟ با امتیازت در مایکت به ما انرژی بده!", 700, 150)
                    .At(0, -220),
                Kit.Button(ButtonLook.Green, "امتیاز می‌دهم", () => Shell.OpenRatePage(), 480).At(0, -380)
            );
        // Place 0 is below the screen and place 1 is the centre. The stack moves a new panel in
        // from place 2, which this mover lacks, so the popup must not be pushed.
        return TransformManager.For(panel, (new(0, Below), 0.3f, Ease.InCubic), (Vector2.Zero, 0.5f, Ease.OutBack));
    }
}
