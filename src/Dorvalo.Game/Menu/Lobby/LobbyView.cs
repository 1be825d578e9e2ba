/*
 * Builds the widgets of the friendly lobby and wires them to a FriendlyMatchMaking, which does all
 * later updating. Build makes three waiting looks and three player cards, pairs them into seats,
 * fills the lobby's fields, and then lays the same widgets out on a sliding page. The start button
 * and the page's leave action both call back into the lobby. The order of the arrays matters,
 * because the lobby picks their entries by index.
 */
using Dorvalo.Game.Menu.Shell;
using Dorvalo.Game.Menu.Waiting;
using static Dorvalo.Game.Menu.Lobby.FriendlyMatchMaking;
using static Dorvalo.Game.Menu.Waiting.WaitingView;

namespace Dorvalo.Game.Menu.Lobby;

/// <summary>The lobby: the other players above, the own card below, and the host's start button.</summary>
static class LobbyView
{
    const float StatusWidth = 700;

    public static FriendlyMatchMaking Build()
    {
        // These three set the number of seats: DealSeats takes no more guests than there are
        // containers, so a fourth other player would get none.
        PlayerInfoMM[] cards = [Card(), Card(), Card()];
        WaitingOppInfo[] waiting = [Absent(), Absent(), Absent()];
        var countdown = Kit.Pill(out var timer, "Art/Icons/clock", 260, 80);
        var start = Kit.PrimaryButton("شروع بازی", width: 520, height: 124);
        // One widget in two roles: it is the text of the second status line and also acceptionTxt,
        // so writing the count there updates the line.
        var joined = Kit.Word(Theme.Label with { Color = Color.Hex(0xb9f542) });
        // OnStateChanged shows entries by position: status 0, 1 or 2, and startStatus 0 for a
        // guest or 1 for the host. Reordering either array shows the wrong line.
        var lobby = new FriendlyMatchMaking
        {
            timer = timer,
            oppPlayers = cards,
            wOppInfo = waiting,
            oppPlayerContainer = [.. waiting.Zip(cards, Seat)],
            currentPlayerInfo = Card(),
            colorText = Kit.Label(Theme.Heading),
            status =
            [
                Status("hourglass", Kit.Word(Theme.GoldLabel, "منتظر پاسخ دوستان…")),
                Status("check-green", joined),
                Status("warning", Kit.Word(Theme.Label, "کسی دعوت را نپذیرفت")),
            ],
            acceptionTxt = joined,
            startStatus = [Status("crown", Kit.Word(Theme.GoldLabel, "میزبان بازی را شروع می‌کند")), start],
            startButton = start,
            duringStartTxt = Kit.Label(Theme.Label with { Size = 38 }).Sized(750, 60),
        };
        start.Clicked += lobby.StartMatchByAdmin;

        var page = Kit.Page("بازی دوستانه", lobby.OnCurrentPlayerLeave).Sliding();
        page.Header.Add(countdown.At(Anchor.Left, 180, 4));
        page.Body.Holding(
            new Picture(Surfaces.Toast).Sized(StatusWidth, 104).At(0, 604).Holding(lobby.status),
            Kit.Across(18, lobby.oppPlayerContainer).At(0, 362),
            Kit.Rays(620, Theme.Trim.WithAlpha(0.25f)).At(0, -100),
            Versus().At(0, 132),
            lobby.currentPlayerInfo.Node.At(0, -100),
            ColorTag("رنگ تو", lobby.colorText, 380).At(0, -322),
            new Picture(Surfaces.Plank)
                .Sized(Kit.RowWidth, 260)
                .Dock(Anchor.Bottom, 0, 34)
                .Holding(lobby.duringStartTxt.At(0, 78), new Node().At(0, -42).Holding(lobby.startStatus))
        );
        return lobby.On(page);
    }

    /// <summary>
    /// Both looks share one node of the card's size, so a guest who joins does not shift the row.
    /// It starts hidden until DealSeats gives it to someone.
    /// </summary>
    static Node Seat(WaitingOppInfo waiting, PlayerInfoMM card) =>
        new Node { Size = card.Node.Size }
            .Hidden()
            .Holding(waiting, card);

    static Row Status(string icon, RichLabel text) => Kit.Across(18, new Picture($"Art/Icons/{icon}", 64), text);

    static WaitingOppInfo Absent()
    {
        var face = Kit.Avatar(out var portrait, 150).At(0, 56);
        portrait.Color = Color.White.Shaded(0.6f);
        var name = Kit.PlayerName(Theme.Label with { Size = 36 });
        var hourglass = new Picture("Art/Icons/hourglass", 64).At(58, 4).With(Flipping());
        // SetState picks by index, 0 for pending and 1 for rejected, so this order must hold.
        Node[] status =
        [
            Kit.Layer(hourglass, Note("در انتظار پاسخ", Theme.Yellow)),
            Kit.Layer(new Picture("Art/Icons/block", 64).At(58, 4), Note("رد کرد", Color.Hex(0xff8f7a))),
        ];
        return new WaitingOppInfo
        {
            avatar = portrait,
            username = name,
            status = status,
        }.On(new Picture(Vacancy).Stretched(6).Holding([face, name.Sized(216, 52).At(0, -60), .. status]));

        static RichLabel Note(string text, Color color) =>
            Kit.Label(Theme.LightBody with { Size = 32, Color = color }, text).Sized(216, 46).At(0, -112);
    }

    static Animator Flipping()
    {
        // The callback below reads animator.Node only when it runs, by which time With has
        // attached the animator to its picture.
        var animator = new Animator { Initial = "Flip" };
        // Rests for 1.1 s, then makes one full turn in the remaining 0.7 s. It ends at -360
        // degrees, which looks the same as 0, so the loop restarts without a jump.
        animator["Flip"] = new Timeline(1.8f) { Loops = true }.During(
            1.1f,
            1.8f,
            t => animator.Node.Rotation = -360 * t,
            Ease.InOutSine
        );
        return animator;
    }
}
