/*
 * Builds the events card once and leaves its whole behaviour to an EventsManager. Build creates
 * the views, hands them to the manager, wires the clicks and returns the manager attached to the
 * card's root node. The views for a running event, no event, a needed update and a lock all exist
 * from the start and partly share the same places, so the card reads properly only after the
 * manager has switched them in SetDefault, InitEvent and SetEventPermission.
 */
namespace Dorvalo.Game.Menu.Events;

/// <summary>The events card, 944 by 220, with its trophy at the reading end.</summary>
static class EventsView
{
    const float Width = 944;
    const float Height = 220;

    /// <summary>
    /// The sprites are static, so a card that is built again reuses them.
    /// </summary>
    static readonly Sprite OpenCard = Surfaces.Card(Brush.Vertical(0x9d63f2, 0x7034cf, 0x4e1f9e), Color.Hex(0x2c0d5c));
    static readonly Sprite ClosedCard = Surfaces.Card(
        Brush.Vertical(0xb9bdc1, 0x90959a, 0x6e7378),
        Color.Hex(0x44484c)
    );
    static readonly Sprite OpenPlate = Plate(0x5a22b0);
    static readonly Sprite ClosedPlate = Plate(0x5d6166);

    public static EventsManager Build(Action openTable)
    {
        // Made without a handler, because the manager that answers the click needs the finished
        // card first.
        var card = new Button(null) { Reacts = true }.Sized(Width, Height);
        var frame = new Picture().Stretched();
        // Positions count from the card's centre, which leaves 110 to each long edge. The plate,
        // 78 high and centred on 62, spans 23 to 101 and so stays inside.
        var plate = new Picture().Sized(300, 78).At(108, 62);
        var title = Kit.Label(Theme.Title with { Size = 50 }, EventsManager.NoEventTitle, Alignment.MiddleRight)
            .Stretched(20, 6, 20, 8);

        // The countdown gets a row of its own: a span of days, hours and minutes is a long text.
        var time = Kit.Pill(out var endTime, "Art/Icons/clock", 500, 48).At(-60, 2);
        endTime.FontSize = 30;
        var description = Kit.Label(Theme.Label with { Size = 26 }).Sized(268, 44).At(-188, 64);
        // One node for the countdown and its caption, since the manager switches both through
        // timerFrame alone. The fee and the prize are grouped likewise for prizeFrame.
        var timer = new Node().Holding(time, description);
        var entry = Kit.Pill(out var entryFee, "Art/Rewards/gem", 250, 52).At(160, -58);
        var prize = Kit.Pill(out var prizeText, "Art/Rewards/gem", 260, 52).At(-130, -58);
        var prizes = new Node().Holding(entry, prize);
        // The trophy, the sleeper and the lock share this spot. SetDefault shows either the trophy
        // or the sleeper, and SetEventPermission hides both before it shows the lock.
        var trophy = new Picture("Art/Icons/trophy", 170).At(Anchor.Right, -100, 0);
        var sleeper = new Picture("Art/Brand/mascot-sad", 190).At(Anchor.Right, -100, -6);
        var noEvent = Kit.Label(Theme.Label with { Size = 34 }, "به زودی رویداد تازه‌ای می‌رسد")
            .Sized(560, 60)
            .At(-10, -40);
        var update = new Node()
            .At(-40, -40)
            .Holding(
                new Picture("Art/Icons/update", 64).At(230, 0),
                Kit.Label(Theme.GoldLabel with { Size = 32 }, "برای شرکت، بازی را به‌روز کنید").Sized(440, 56)
            );
        // Centred 84 from the left edge and 122 wide, the button ends at 145, short of the 170
        // that the lock's touch area leaves free.
        var board = Kit.IconButton(ButtonLook.Blue, "Art/Icons/leaderboard", size: 122).At(Anchor.Left, 84, 0);
        var lockIcon = new Picture("Art/Icons/lock", 120).At(Anchor.Right, -100, 0);

        // The table stays in reach while the card is locked.
        var lockButton = Kit.TouchArea(null).Stretched(170, 0, 0, 0);

        // The open sprites must come first in both arrays: SetDefault takes index 0 for an active
        // event and 1 for any other look.
        var manager = new EventsManager
        {
            frames = [OpenCard, ClosedCard],
            buttons = [OpenPlate, ClosedPlate],
            eventData = new()
            {
                frame = frame,
                tittleBtn = plate,
                title = title,
                descriptionTime = description,
                endTime = endTime,
                entryFee = entryFee,
                prize = prizeText,
                prizeFrame = prizes,
                timerFrame = timer,
                snakeOn = trophy,
                noEvent = noEvent,
                snakeOff = sleeper,
                eventButton = card,
                updateNotif = update,
                leaderboardButton = board,
                LockBtn = lockButton,
                lockIcon = lockIcon,
                grayoutEffects = [new GrayoutEffect().On(card)],
            },
        };
        // CheckScale is a handler of its own, so a running event is marked as seen even when
        // onClick stops early, as it does for a player with too few gems.
        card.Clicked += manager.CheckScale;
        card.Clicked += manager.onClick;
        lockButton.Clicked += manager.ShowInfo;
        update.Add(Kit.TouchArea(manager.UpdateLink));
        // The action gets no event. The one whose table is meant stands in eventData.evGame, which
        // SetEvent also fills for an ended event that has not expired.
        board.Clicked += openTable;
        card.Holding(frame, plate.Holding(title), timer, prizes, trophy, sleeper, noEvent, update);
        // The table button and the lock are siblings of the card and not its children, so the
        // card's own state does not have to carry them.
        return manager.On(new Node().Sized(Width, Height).Holding(card, board, lockButton, lockIcon));
    }

    /// <summary>
    /// Paints from back to front: a dark base, the face inset by 3 so that the base shows as a rim,
    /// then the trim along the face. Half the height as radius rounds the ends, 39 for a plate of
    /// 78.
    /// </summary>
    static Sprite Plate(uint face) =>
        new(
            (canvas, box) =>
            {
                canvas.Box(box, box.Height / 2, Color.Hex(0x1f0d05, 0.35f));
                canvas.Box(box.Inset(3), box.Height / 2, Color.Hex(face, 0.85f));
                canvas.Box(box.Inset(3), box.Height / 2, Theme.Trim, stroke: 3);
            },
            bleed: 2
        );
}
