/*
 * Builds the lose panel as a hidden tree of nodes and hands back the EndGameUI that fills and
 * animates it. One row for a single winner and two rows for a winning team share the same area,
 * and EndGameUI.SetLoseCoop swaps the first for the others. StartLoseAnimation drops the frame in
 * and, a second later, sets off the mascot's endless sigh.
 */
namespace Dorvalo.Game.Match.Ending;

/// <summary>Builds the lose panel: a mascot that sighs, and who won.</summary>
static class LoseView
{
    const float RowWidth = 690;

    public static EndGameUI Build(Action onContinue)
    {
        var mascot = EndParts.Mascot("sad", 490).At(0, -80);
        var ribbon = EndParts.Ribbon("این بار نشد!");
        var onward = EndParts.Continue(onContinue);
        // SetLoseCoop walks names and prizes with one index, so both arrays need the same length,
        // and each Member row below shows the entry of its own index.
        var panel = new EndGameUI
        {
            TokenInfo = EndParts.Tokens(out var tokens).At(-270, 300),
            tokenCount = tokens,
            endGameTxt = Kit.Label(Theme.Heading with { Size = 60 }).Stretched(130, 0, 130, 10),
            winnerTittle = Caption(""),
            coopWinners = [Name(), Name()],
            coopWinnersPrize = [Prize(), Prize()],
            characterAnim = Sigh(mascot).On(mascot),
        };
        // SetLoseCoop hides this row as the parent of endGameTxt, so the label has to stay its
        // direct child.
        var winner = new Picture(Surfaces.GoldRow)
            .Sized(RowWidth, 136)
            .At(0, -284)
            .Holding(Caption("برنده‌ی بازی").At(0, 112), Crown(104), panel.endGameTxt);
        panel
            .coopContainer.Hidden()
            .Holding(panel.winnerTittle.At(0, -140), Member(panel, 0).At(0, -228), Member(panel, 1).At(0, -338));
        // A common parent lets one fade in "Open" serve whichever rows are showing.
        var winners = new Node().Holding(winner, panel.coopContainer);

        var frame = EndParts.Frame(
            Kit.Glow(720, Color.Hex(0x5aa7d8, 0.38f)).At(0, 130),
            EndParts.Shadow().Sized(500, 70).At(0, -80),
            mascot,
            winners,
            panel.TokenInfo,
            ribbon,
            onward
        );
        // The frame comes to rest at -146 + 90 = -56, higher than the place EndParts gave it.
        const float Raised = 90;
        // Set only now because the timeline moves the frame, which itself holds widgets of the
        // panel.
        panel.loseAnim = new Animator
        {
            ["Open"] = new Timeline(1.2f)
                .During(0, 0.7f, t => frame.Y = float.Lerp(1500, EndParts.Y + Raised, t), Ease.OutBounce)
                .During(0.6f, 0.9f, t => winners.Opacity = t)
                .Pop(onward, at: 0.85f),
        };
        return panel.On(Kit.Layer(Kit.TouchArea(null), Festivity.FallingLeaves(), frame).Hidden().With(panel.loseAnim));
    }

    static RichLabel Caption(string text) => Kit.Label(Theme.Heading with { Color = Theme.FaintInk }, text);

    static RichLabel Name() => Kit.Label(Theme.Heading, "", Alignment.MiddleRight).Stretched(230, 0, 120, 10);

    static RichLabel Prize() =>
        Kit.Label(Theme.Heading, "", Alignment.MiddleLeft).Sized(124, 60).At(Anchor.Left, 156, 4);

    /// <summary>
    /// The inset from the right grows with half the size: 74 for the crown of 104 and 60 for that
    /// of 76.
    /// </summary>
    static Picture Crown(float size) => new Picture("Art/Icons/crown", size).At(Anchor.Right, -0.5f * size - 22, 6);

    static Picture Member(EndGameUI panel, int index) =>
        new Picture(Surfaces.GoldRow)
            .Sized(RowWidth, 98)
            .Holding(
                Crown(76),
                panel.coopWinners[index],
                panel.coopWinnersPrize[index],
                new Picture("Art/Rewards/gem", 64).At(Anchor.Left, 54, 4)
            );

    /// <summary>
    /// Width changes by half as much as height and the other way: a slump of 0.05 gives 1.025 by
    /// 0.95. Both tracks end at the value they began with, so the loop joins without a jump.
    /// </summary>
    static Animator Sigh(Node mascot) =>
        new()
        {
            ["Start"] = new Timeline(3) { Loops = true }
                .Keys(
                    slump => mascot.Scale = new(1 + slump / 2, 1 - slump),
                    (0, 0),
                    (0.9f, -0.035f),
                    (1.5f, 0.05f),
                    (3, 0)
                )
                .Keys(tilt => mascot.Rotation = tilt, (1.4f, 0), (1.7f, 2), (2, -2), (2.3f, 1.5f), (2.7f, 0)),
        };
}
