/*
 * Builds the offline setup page around a SelectionManager. Four pawn spots are made first: one
 * goes into the player's own row, and the other three are also handed to the selection, which
 * grays and tints them. The seat rows place highlight pictures held by the selection and send
 * clicks to its setters, so the selection has to exist before they are built.
 */
namespace Dorvalo.Game.Menu.Offline;

/// <summary>The offline scene: a row for each seat, with who can take it.</summary>
static class OfflineView
{
    /// <summary>
    /// The first pawn is the player's; the others belong to seats 1 to 3 in this order.
    /// </summary>
    static readonly string[] pawns = ["red", "green", "blue", "orange"];
    /// <summary>
    /// In the order of OfflinePlayerType, because the position picks both the setter and the
    /// highlight in SeatRow. A new order here needs the same order there and in the enum.
    /// </summary>
    static readonly (string Icon, string Caption)[] choices =
    [
        ("Art/Icons/remove", "خالی"),
        ("Art/Icons/profile", "بازیکن"),
        ("Art/Icons/bot", "ربات"),
    ];

    public static Node Build()
    {
        // No back action is given because SelectionManager.OnCreate connects the page's back
        // button itself.
        var page = Kit.Page("بازی آفلاین", onBack: null);
        var start = Kit.PrimaryButton("شروع بازی");
        // The array keeps one set of nodes. Left as a lazy query, it would build new ones on each
        // pass, and the selection would tint pictures that are not on the page.
        var spots = pawns.Select(pawn => Spot(pawn)).ToArray();
        // Skipping the player's spot puts seat 1 at index 0, as in offlinePlayers. The ten
        // highlights are an element 0 that no row places, plus three for each of the three seats.
        var selection = new SelectionManager
        {
            spots = [.. spots[1..].Select(spot => new GrayoutEffect().On(spot.Node))],
            pieces = [.. spots[1..].Select(spot => spot.Piece)],
            buttonHighlights = [.. Enumerable.Range(0, 10).Select(_ => new Picture(Surfaces.GoldRow).Stretched())],
            tipTxt = Kit.Paragraph(Theme.LightBody with { Size = 38 }, "", 760, 120),
            gemEntry = Kit.Word(Theme.Label with { Size = 56 }),
            startButton = start,
            grayoutEffectBtn = new GrayoutEffect().On(start),
            backButton = page.Back,
        };
        start.Clicked += selection.startOfflineGame;

        page.Body.Holding(
            Kit.Down(
                    20,
                    [
                        OwnRow(spots[0].Node),
                        .. Enumerable.Range(1, 3).Select(seat => SeatRow(selection, seat, spots[seat].Node)),
                    ]
                )
                .Set(rows => rows.Width = Kit.RowWidth)
                .Dock(Anchor.Top, 0, -30),
            selection.tipTxt.At(0, -312),
            Kit.Across(
                    16,
                    Kit.Word(Theme.GoldLabel with { Size = 50 }, "ورودی"),
                    selection.gemEntry,
                    new Picture("Art/Rewards/gem", 76)
                )
                .At(0, -426),
            start.At(0, -582)
        );
        return selection.On(Kit.Layer(Kit.Backdrop(), page));
    }

    static (Node Node, Picture Piece) Spot(string pawn)
    {
        var piece = new Picture($"Art/Board/pawn-{pawn}", 110);
        return (new Picture(Surfaces.Medallion).Sized(160, 160).At(Anchor.Right, -104, 4).Holding(piece), piece);
    }

    /// <summary>
    /// Without user data the row falls back to avatar 0 and a fixed caption.
    /// </summary>
    static Picture OwnRow(Node spot)
    {
        var me = UserDataManager.getMyUserData();
        var avatar = Kit.Avatar(out var portrait, 140);
        portrait.Sprite = ResourceManager.LoadAvatar(me?.avatarId ?? 0);
        return new Picture(Surfaces.GoldRow)
            .Sized(Kit.RowWidth, 200)
            .Holding(
                spot,
                Kit.Label(Theme.Heading, me?.displayName ?? "شما").Stretched(190, 0, 200, 8),
                avatar.At(Anchor.Left, 104, 4)
            );
    }

    /// <summary>
    /// The seat runs from 1 to 3. The highlight index must agree with SelectionManager.Init: seat 2
    /// with choice 2 gives 3 * 1 + 1 + 2 = 6.
    /// </summary>
    static Picture SeatRow(SelectionManager selection, int seat, Node spot)
    {
        Action<int>[] setters = [selection.SetNone, selection.SetPlayer, selection.SetCPU];
        var buttons = choices.Select(
            Node (choice, index) =>
                new Button(() => setters[index](seat))
                    .Named($"{choice.Caption} {seat}")
                    .Sized(180, 170)
                    .Holding(
                        new Picture(Surfaces.Field).Stretched(4),
                        selection.buttonHighlights[3 * (seat - 1) + 1 + index],
                        new Picture(choice.Icon, 82).At(0, 28),
                        Kit.Label(Theme.Heading with { Size = 36 }, choice.Caption).At(0, -42)
                    )
        );
        return Kit.Row(220).Holding(spot, Kit.Across(12, [.. buttons]).Dock(Anchor.Left, 26, 4));
    }
}
