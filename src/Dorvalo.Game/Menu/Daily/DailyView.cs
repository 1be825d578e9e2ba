/*
 * Lays out the daily reward panel and connects its cards to one DRManager. Build makes the
 * manager, then the ribbon, page and exit that all the cards share, and only then the cards, since
 * each DRItem takes references to them. The panel is returned, while the layer in which chests are
 * opened goes out through stage, for the caller to place above it. Each card adds its own touch
 * area to that layer, so a tap there reaches the card whose chest is out.
 */
using Dorvalo.Game.Menu.Shell;

namespace Dorvalo.Game.Menu.Daily;

/// <summary>The daily reward panel: two rows of three days, and the seventh across the bottom.</summary>
static class DailyView
{
    const float CardWidth = 252;
    const float CardHeight = 330;
    const float Gap = 24;
    const int Columns = 3;

    static readonly Sprite takenCard = Surfaces.Card(Brush.Vertical(0xb08a68, 0x8a6446), Color.Hex(0x664536));
    static readonly Sprite readyCard = Surfaces.Card(Brush.Vertical(0xb9f542, 0x4fbd1c), Color.Hex(0x27800f));
    static readonly Sprite waitingCard = Surfaces.Card(Brush.Vertical(0x3fb4c9, 0x1c7593), Color.Hex(0x124c66));
    static readonly Sprite royalCard = Surfaces.Card(Brush.Vertical(0x9a4fe0, 0x5d21a8), Color.Hex(0x3a1370));
    static readonly Sprite highlight = new(
        (canvas, box) =>
        {
            // The wide dark stroke goes first and the narrower gold one over it, which leaves a
            // dark edge on both sides of the gold.
            canvas.Box(box.Inset(-3), 35, Theme.Outline, stroke: 18);
            canvas.Box(box.Inset(-3), 35, Theme.Gold, stroke: 10);
        },
        bleed: 14
    );

    /// <param name="stage">The layer in which a chest is opened; it belongs over the panel.</param>
    public static DRManager Build(RichLabel menuTimer, Node giftIcon, out Node stage)
    {
        var clock = new Picture("Art/Icons/clock", 66).At(Anchor.Left, 62, 0);
        var time = Kit.Label(Theme.GoldLabel with { Size = 50 }).Sized(240, 70).At(-105, 0);
        var info = new Picture(Surfaces.Trough)
            .Sized(660, 100)
            .Holding(clock, time, Kit.Label(Theme.Label, "تا صندوق بعدی").Sized(290, 70).At(160, 0));
        // The heading about today's chest lies under the countdown in the same place, and appears
        // when Due hides info.
        var panel = Kit.Popup("جایزه روزانه", 950, 1460, () => MenuPages.Shell.OpenDailyReward(false))
            .At(0, -30)
            .Holding(
                Kit.Label(Theme.Body, "هر روز سر بزن و یک صندوق باز کن!").Sized(800, 70).At(0, 565),
                new Node().At(0, -610).Holding(Kit.Label(Theme.Heading, "صندوق امروز آماده است!").Sized(560, 70), info)
            );
        var manager = new DRManager
        {
            timeTxt = time,
            info = info,
            clock = clock,
            timerMenuTxt = menuTimer,
            giftIcon = giftIcon,
        };

        // One ribbon serves the seven cards. The extra node around it in the page is the one that
        // DRItem moves as RibbonHolder.
        var ribbon = ChestView.Ribbon();

        // The fade stops short of 1, which would leave the cards showing through the light.
        var page = Kit.Dim(strength: 1.18f).Holding(new Node().Holding(ribbon));
        // Only marks where an opened chest and its ribbon fly to, 2000 below the middle.
        var exit = new Node().At(0, -2000);
        // Kept in a local as well, because the local function Day may not use an out parameter.
        var layer = stage = Kit.Layer(page, exit).Hidden();
        // The spread runs Day at once for 0 to 6, so the array's index equals dayId, as Init
        // expects when it pairs cards with prizes.
        manager.drItems = [.. Enumerable.Range(0, DRManager.rewardCycle).Select(day => panel.Spawn(Day(day)))];
        return manager.On(Kit.Layer(panel).Set(root => root.BlocksPointer = true).Hidden());

        DRItem Day(int day)
        {
            var isLast = day == DRManager.rewardCycle - 1;
            var (title, number) = (Kit.Word(Theme.Label, "روز"), Kit.Word(Theme.Label));
            var name = Kit.Across(12, title, number).At(0, 124);
            var prize = Kit.Pill(out var amount, "Art/Rewards/gem", 204, 60).At(0, -110);
            // In the order of DRManager.Status: empty for Opened, lively for Ready, closed for
            // NOTReady. The faces below follow the same order.
            Skeleton[] chests =
            [
                ChestView.Still("empty"),
                ChestView.Lively(out var animator),
                ChestView.Still("closed"),
            ];
            var holder = new Node().At(0, 8).Holding(chests);
            var ready = Face(readyCard, isLast ? 700 : 330);
            // A child of the ready face, so it can be clicked only while SetStatus shows that
            // face.
            var claim = ready.Add(Kit.TouchArea(null).Named("ReadyChest"));
            var check = new Picture("Art/Icons/check-green", 84).At(Anchor.TopRight, -22, -22);
            Node[] faces =
            [
                new Picture(takenCard).Stretched().Holding(check),
                ready,
                isLast ? Face(royalCard, 700) : Face(waitingCard, 0),
            ];
            var border = new Picture(highlight).Stretched();
            var card = new Node().Sized(CardWidth, CardHeight).Holding([.. faces, border, holder, name, prize]);

            // Days run from right to left: day 0 stands at x = 276, day 1 at 0 and day 2 at -276.
            // Day 3 starts the second row at y = 345 - 354 = -9.
            card.At((1 - day % Columns) * (CardWidth + Gap), 345 - day / Columns * (CardHeight + Gap));
            if (isLast)
            {
                // As wide as a full row, 3 * 276 - 24 = 804. X is set to 0 because the formula
                // above gives day 6 the right-hand column.
                card.Sized(Columns * (CardWidth + Gap) - Gap, CardHeight).X = 0;
                holder.Position = new(0, 10);
                name.At(270, 6).Scaled(1.4f);
                prize.At(-265, 6).Scaled(1.08f);
                // The parts grow by Size, from 186 to about 264, because the animations overwrite
                // their Scale and DRItem multiplies the chest's own scale by Zoom.
                foreach (var chest in chests)
                foreach (var part in chest.Children)
                    part.Size *= 1.42f;
            }

            // Hidden until this card's AwaitTap shows it, so the seven areas in the shared layer
            // do not compete for the tap.
            var touch = TouchPlace();
            var item = new DRItem
            {
                dRManager = manager,
                dayId = day,
                gemPrizeNum = amount,
                dayTittle = title,
                dayTxt = number,
                statusObjs = faces,
                chests = chests,
                border = border,
                originalMaterial = ChestView.Wood,
                goldMaterial = ChestView.Gold,
                chestAnimator = animator,
                chestHolder = holder,
                canvasChest = layer,
                chestPage = page,
                ribbonChest = ribbon,
                touchPlace = layer.Add(touch),
                afterClosePos = exit,
            };
            // Both touch areas were made without an action, since the item they call did not exist
            // yet.
            claim.Clicked += item.PreparingToOpenChest;
            touch.Clicked += item.IntractChest;
            return item.On(card);
        }
    }

    /// <summary>
    /// A raysSize of 0 means a plain card. Otherwise a mask slightly smaller than the card cuts the
    /// rays off before they reach its rim.
    /// </summary>
    static Picture Face(Sprite card, float raysSize)
    {
        var face = new Picture(card).Stretched();
        return raysSize == 0
            ? face
            : face.Holding(new Mask().Stretched(6, 6, 6, 14).Holding(Kit.Rays(raysSize, Color.White.WithAlpha(0.5f))));
    }

    /// <summary>
    /// Carries its prompt with it, so the words show only while a tap is awaited; they fade down to
    /// half strength and back.
    /// </summary>
    static Button TouchPlace() =>
        Kit.TouchArea(null)
            .Named("OpenedChest")
            .Holding(
                Kit.Label(Theme.Title, "روی صندوق بزن!")
                    .At(0, -660)
                    .With(new FadeEffect { minAlpha = 0.5f, speed = 1.5f })
            )
            .Hidden();
}
