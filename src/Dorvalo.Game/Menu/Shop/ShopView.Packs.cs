/*
 * Assembles and paints the gem pack card that ShopManager creates for each product. Pack lays out
 * the widgets, hands them to a ShopItem and wires the buy button to it; the item's Init later
 * fills in the texts and pictures and reveals the parts that start hidden. The card faces and the
 * bonus seal are painted by code and kept in static fields, so the cards share them.
 */
using SkiaSharp;

namespace Dorvalo.Game.Menu.Shop;

static partial class ShopView
{
    const float PackRowHeight = 580;
    /// <summary>
    /// 650 / 580, about 1.12: a row of 650 list units covers 580 on the canvas, 32 more than the
    /// height of a card.
    /// </summary>
    const float PackZoom = ShopManager.heightShopItem / PackRowHeight;

    /// <summary>
    /// By pack type. Pack loads one picture for each face, so a sixth face would also need a
    /// gem-pile-6.
    /// </summary>
    static readonly Sprite[] packFaces =
    [
        PackFace(0x9be24a, 0x2f9a2c),
        PackFace(0x74dcff, 0x1673d0),
        PackFace(0x63e6d2, 0x11888c),
        PackFace(0xffc04a, 0xdb5a12),
        PackFace(0xa673ff, 0x481a9c),
    ];

    static readonly Sprite bonusSeal = new(PaintSeal, bleed: 6);

    static ShopItem Pack()
    {
        var amount = Kit.Label(Theme.Title with { Size = 54 }).Sized(350, 80).At(0, 194);
        var picture = new Picture().Sized(270, 240).At(0, 2);
        var bonus = Kit.Label(Theme.Label with { Size = 46, Color = Color.Hex(0xd8ff7a) }).Sized(300, 60).At(0, 140);
        var percentage = Kit.Label(Theme.Label with { Size = 33, Outline = ButtonLook.Red.Edge })
            .Sized(90, 46)
            .At(0, 14);
        var seal = new Picture(bonusSeal)
            .Sized(112, 112)
            .Turned(12)
            .At(-138, 50)
            .Holding(percentage, Kit.Label(Theme.GoldLabel with { Size = 25 }, "بیشتر").At(0, -22));
        var oldPrice = Kit.Pill(out var oldPriceText, width: 236, height: 50)
            .At(0, -116)
            .Holding(
                new Wash { Ink = Color.Hex(0xff4a3d) }
                    .Sized(200, 3)
                    .Turned(7)
            );
        // The button is silent because buy plays its own click, and only when the purchase goes
        // ahead.
        var buy = Kit.Button(ButtonLook.Green, "", width: 330, height: 98)
            .At(0, -196)
            .Set(button => button.Sound = null);
        // Both ribbons lie in the same spot; Init shows the one that matches the cell's place in
        // its row.
        Node[] ribbons = [OfferRibbon("پیشنهاد ویژه"), OfferRibbon("فروش ویژه")];
        var card = new Picture()
            .Sized(CardWidth, 548)
            .Holding([picture, amount, bonus.Hidden(), seal.Hidden(), oldPrice, buy, .. ribbons]);

        var pack = new ShopItem
        {
            realGemNum = amount,
            realPriceText = buy.Label,
            oldPriceText = oldPriceText,
            oldPriceContainer = oldPrice,
            gemPack = [.. packFaces.Select((_, type) => Sprite.Load($"Art/Rewards/gem-pile-{type + 1}"))],
            cardFaces = packFaces,
            itemImage = picture,
            card = card,
            badges = ribbons,
            badgeOff = seal,
            moreOffTxt = percentage,
            moreTxt = bonus,
            shine = card.Attach(new ShineEffect { Target = card }),
        };
        buy.Clicked += pack.buy;
        return pack.On(Cell(card, PackZoom));
    }

    static Picture OfferRibbon(string text) => Kit.Ribbon(out _, text, 250, 60).At(Anchor.Top, 0, -6).Hidden();

    static Sprite PackFace(uint top, uint bottom) =>
        new(
            (canvas, box) =>
            {
                // On a card of 392 by 548 the rim is 392 by 536, which leaves a lip of 12, and the
                // face is 374 by 518.
                var rim = box.Inset(0, 0, 0, 12);
                var face = rim.Inset(9);
                canvas.Outlined(box, 35, Color.Hex(0xa85c14));
                canvas.Outlined(rim, 35, Theme.Gold, 4);
                canvas.Outlined(face, 27, Brush.Vertical(top, bottom), 4);

                // Keeps the pattern and the glow off the rim until the painter returns. Being 2
                // inside the face, its corner is 27 - 2 = 25.
                using var _ = canvas.Within(face.Inset(2), 25);
                canvas.StarPattern(face, Color.White.WithAlpha(0.07f));
                var light = Brush.Radial(Color.White.WithAlpha(0.6f), Color.White.WithAlpha(0));
                canvas.Sunburst(face.MidX, face.MidY - 10, 0.66f * face.Width, light);
                canvas.Disc(face.MidX, face.MidY - 10, 0.4f * face.Width, light);
            },
            bleed: 3
        );

    /// <summary>An eight-pointed star of two squares.</summary>
    static void PaintSeal(SKCanvas canvas, SKRect box)
    {
        var square = Shapes.Around(0, 0, 0.8f * box.Width, 0.8f * box.Width);
        // Both squares are painted in one ink before the next, or the second square's outline
        // would cut across the first one's fill. For a seal of 112 the sides are 99.6, 89.6 and
        // 79.6, as a negative margin enlarges the square.
        foreach (
            var (margin, ink) in ((float, Color)[])[(-5, Theme.Outline), (0, Theme.Trim), (5, Color.Hex(0xe8302c))]
        )
        foreach (var degrees in (float[])[0, 45])
        {
            // Disposed after each square, so that the turns do not add up.
            using var _ = canvas.Moved(box.MidX, box.MidY, degrees);
            canvas.Box(square.Inset(margin), 12 - margin, ink);
        }
    }
}
