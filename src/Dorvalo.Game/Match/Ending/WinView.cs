/*
 * Builds the win panel and the three timelines that run it. "Open" pops the parts in, lands the
 * stars and ends in Celebrate, which starts the dance and, if there is a prize, triggers
 * "StartCurrency". That one throws gems while StarParticle counts up, and the end of the count
 * triggers "FixCurrency". The EndGameUI handed out holds the texts and the animator; the view
 * itself lives on through the callbacks.
 */
namespace Dorvalo.Game.Match.Ending;

/// <summary>Builds the win panel: three stars land, the mascot dances, and the prize flies into the counter.</summary>
sealed class WinView
{
    const int FlyingGems = 14;
    const float FlightSeconds = 0.7f;

    static readonly TextStyle prizeStyle = Theme.Hero with
    {
        Size = 104,
        Outline = Color.Hex(0x4a1066),
        Halo = Color.White,
    };

    /// <summary>
    /// The order is the order of landing, and the index also picks the star's dust and its sound.
    /// </summary>
    readonly Picture[] stars =
    [
        new Picture("Art/Icons/star", 240).Turned(-16).At(246, 640),
        new Picture("Art/Icons/star", 240).Turned(16).At(-246, 640),
        new Picture("Art/Icons/star", 340).At(0, 712),
    ];
    readonly Picture rays = Kit.Rays(1700, Color.Hex(0xf4ffc8, 0.5f)).At(0, 520);
    readonly Picture ribbon = EndParts.Ribbon("برنده شدی!");
    readonly Picture mascot = EndParts.Mascot("happy", 590).At(0, -190);
    readonly Picture prizeGem = new("Art/Rewards/gem", 124);
    readonly Node piles = new Node()
        .At(0, -120)
        .Holding(
            new Picture("Art/Rewards/gem-pile-3", 230).At(-268, 0),
            new Picture("Art/Rewards/gem-pile-3", 230).At(268, 0)
        );
    readonly Node counter;
    readonly Node prize;
    readonly Node frame;
    readonly Node root;
    readonly KitButton onward;
    readonly EndGameUI panel;
    readonly StarParticle effects;

    /// <summary>
    /// The order of the steps matters: the panel takes the counter's label, the effects take the
    /// panel, the frame holds widgets of both, and the timelines reach into all of them.
    /// </summary>
    WinView(Action onContinue)
    {
        counter = Kit.Counter(out var gems).Scaled(1.1f).At(-330, 856);
        onward = EndParts.Continue(onContinue);
        panel = new EndGameUI
        {
            TokenInfo = EndParts.Tokens(out var tokens).At(-270, 300),
            tokenCount = tokens,
            endGameTxt = Kit.Word(prizeStyle, "آفرین!"),
            addedGem = Kit.Label(Theme.GoldLabel with { Size = 48 }).At(-20, -84),
            currencyItemTxt = gems,
        };
        // One dust for each star, at the same index and place, so that PlayParticle(index) goes
        // off where that star lands.
        effects = new StarParticle
        {
            startParticle = [.. stars.Select(star => Festivity.StarDust().At(star.X, star.Y).Hidden())],
            snakeAnim = Dance().On(mascot),
            confetti = Festivity.ConfettiBurst(),
            firework = Festivity.Firework(),
            endGameUI = panel,
        };
        prize = Kit.Across(0, panel.endGameTxt, prizeGem.Turned(-12)).At(0, -318);

        // Stars and dust are added after the frame's content, so that they lie over the panel and
        // the ribbon, and inside the frame, so that they grow with it.
        frame = EndParts
            .Frame(
                new Mask().Stretched(Surfaces.Border + 2).Holding(Kit.Rays(1250, Color.Hex(0xffb84a, 0.6f)).At(0, 60)),
                Festivity.Twinkle(680, 460, Color.Hex(0xff9f39)).At(0, 130),
                EndParts.Shadow().At(0, -190),
                piles,
                mascot,
                prize,
                panel.TokenInfo,
                ribbon,
                onward
            )
            .Holding(stars)
            .Holding(effects.startParticle);
        // Rays, counter and bursts stay outside the frame and so don't take part in its pop. The
        // node at -240 lowers the bursts: Scatter's heights of 730 to 1100 become 490 to 860 here.
        root = Kit.Layer(
            Kit.TouchArea(null),
            rays,
            Festivity.ConfettiRain(),
            frame,
            Festivity.Twinkle(860, 340, Color.White).At(0, 620),
            new Node().At(0, -240).Holding(effects.firework, effects.confetti),
            counter.Holding(panel.addedGem)
        );
        panel.winAnim = new Animator
        {
            ["Open"] = Opening(),
            ["StartCurrency"] = Counting(),
            ["FixCurrency"] = new Timeline(0.5f)
                .Keys(scale => gems.Scale = new(scale), (0, 1), (0.15f, 1.3f), (0.5f, 1))
                .During(0, 0.5f, t => panel.addedGem.Opacity = 1 - t)
                .At(0, AudioManager.PlayPunchGem),
        };
    }

    public static EndGameUI Build(Action onContinue)
    {
        var view = new WinView(onContinue);
        return view.panel.On(view.root.Hidden().With(view.effects).With(view.panel.winAnim!));
    }

    Timeline Opening()
    {
        // SetText has to run before "Open", since the step at 0 reads the prize to decide whether
        // gem and piles are shown. The counter is held invisible for the first second, and only
        // Counting fades it in, so it stays unseen in a match without a prize.
        var timeline = new Timeline(1.7f)
            .Pop(frame, at: 0, seconds: 0.4f)
            .Pop(ribbon, at: 0.18f)
            .Pop(mascot, at: 0.3f)
            .Pop(piles, at: 0.5f)
            .Pop(prize, at: 1.15f)
            .Pop(onward, at: 1.35f)
            .During(0.2f, 0.9f, t => rays.Opacity = t)
            .During(0, 1, _ => counter.Opacity = 0)
            .At(0, () => prizeGem.Active = piles.Active = effects.Prize > 0)
            .At(0.25f, () => effects.PlayConfetti(6))
            .At(1.1f, () => effects.PlayFirework(5))
            .At(1.7f, Celebrate);
        foreach (var (index, star) in stars.Index())
        {
            // The stars land at 0.65, 0.89 and 1.13 s. Each appears 0.2 s earlier at 2.6 times its
            // size, is squeezed to 0.86 on landing and settles at 1 after another 0.14 s.
            var lands = 0.65f + 0.24f * index;
            timeline
                .Keys(scale => star.Scale = new(scale), (lands - 0.2f, 2.6f), (lands, 0.86f), (lands + 0.14f, 1))
                .During(lands - 0.2f, lands - 0.08f, t => star.Opacity = t)
                .At(lands, () => effects.PlayParticle(index))
                .At(lands, () => AudioManager.PlayWinStar(index));
        }

        return timeline;
    }

    void Celebrate()
    {
        effects.PlaySnake();
        // Without a prize the chain stops here: no counter, no flying gems and no "FixCurrency".
        if (effects.Prize > 0)
            panel.ClaimPrize();
    }

    Timeline Counting()
    {
        var timeline = new Timeline(StarParticle.CounterSeconds)
            .During(0, 0.2f, t => counter.Opacity = t)
            .At(0, effects.PlayCounter);
        // The starts are spread over 3 - 0.7 = 2.3 s, so that the last gem, thrown at about 2.14
        // s, arrives at about 2.84 s, before the count ends.
        for (var i = 0; i < FlyingGems; i++)
            timeline.At((StarParticle.CounterSeconds - FlightSeconds) * i / FlyingGems, ThrowGem);
        return timeline;
    }

    /// <summary>One gem leaves the prize and curves into the counter.</summary>
    void ThrowGem()
    {
        // Found by name, so the counter must keep a direct child called "Gem"; First throws if
        // there is none.
        var slot = counter.Children.First(child => child.Name == "Gem");
        // World centres serve as positions under the root, which relies on the root sharing the
        // world's coordinates.
        var (from, to) = (prizeGem.WorldCentre, slot.WorldCentre);
        var bend = new Vector2(Chance.Between(-560f, 60f), Chance.Between(-100f, 300f));
        var gem = root.Add(new Picture("Art/Rewards/gem", 84).At(from.X, from.Y));
        gem.Animate(
                FlightSeconds,
                t =>
                {
                    // Blending two blends gives a quadratic curve that leaves the prize, is pulled
                    // towards the bend and ends in the slot. Halfway it is a quarter start, half
                    // bend and a quarter end.
                    gem.Position = Vector2.Lerp(Vector2.Lerp(from, bend, t), Vector2.Lerp(bend, to, t), t);
                    (gem.Scale, gem.Rotation) = (new(0.8f + 0.5f * Ease.Arc(t)), 360 * t);
                }
            )
            .Eased(Ease.InOutSine)
            .Then(() =>
            {
                gem.Destroy();
                slot.Animate(0.15f, t => slot.Scale = new(1.3f - 0.3f * t));
                AudioManager.PlayGemCollect(2);
            });
    }

    /// <summary>
    /// Two squashes fit into one sway: the tilt peaks at 3 degrees after 0.35 s and at -3 after
    /// 1.05 s. Everything is back at its start after 1.4 s, so the loop has no seam.
    /// </summary>
    Animator Dance() =>
        new()
        {
            ["Start"] = new Timeline(1.4f) { Loops = true }
                .Keys(
                    squash => mascot.Scale = new(1 + squash, 1 - squash),
                    (0, 0),
                    (0.15f, 0.04f),
                    (0.42f, -0.035f),
                    (0.7f, 0),
                    (0.85f, 0.04f),
                    (1.12f, -0.035f),
                    (1.4f, 0)
                )
                .During(0, 1.4f, t => mascot.Rotation = 3 * float.SinPi(2 * t)),
        };
}
