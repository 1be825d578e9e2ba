/*
 * Lays out the card behind AddFriendData: a panel with the portrait and name above, the mute
 * button on the left and the add button on the right, each with a caption. The controls are made
 * first, then the card that refers to them, and then the handlers, since they need the finished
 * card. The layer starts hidden until AddFriendData opens it.
 */
namespace Dorvalo.Game.Match.Cards;

static class AddFriendView
{
    const float ButtonSize = 168;
    const float Side = 175;

    static readonly Sprite stroke = new(
        (canvas, box) =>
        {
            var slash = $"M{box.Left},{box.Top} L{box.Right},{box.Bottom}";
            // The wider dark line goes first and leaves a rim of (26 - 16) / 2 = 5 on each side of
            // the red one.
            canvas.Shape(slash, Theme.Outline, stroke: 26);
            canvas.Shape(slash, Color.Hex(0xf0302c), stroke: 16);
        },
        bleed: 14
    );

    public static AddFriendData Build()
    {
        var add = Kit.IconButton(ButtonLook.Green, "Art/Icons/add-friend", size: ButtonSize).Named("AddFriend");
        var mute = Kit.IconButton(ButtonLook.Blue, "Art/Icons/chat", size: ButtonSize).Named("MuteChat");
        var close = Kit.CloseButton(null).At(Anchor.TopRight, -26, -26);
        var portrait = Kit.Avatar(out var avatar, 270);
        var box = Kit.Panel(800, 680).At(0, -20);
        // The cast for addIcon relies on the icon being the last child that Kit.IconButton gives
        // its button.
        var card = new AddFriendData
        {
            addFriend = Kit.PopAnimator(box),
            displayname = Kit.Label(Theme.Heading with { Size = 62 }).Sized(640, 80),
            avatar = avatar,
            addFrriendBtn = add,
            muteBtn = mute,
            addIcon = (Picture)add.Children[^1],
            tickIcon = new Picture("Art/Icons/check-green", 124).Hidden(),
            line = new Picture(stroke).Sized(96, 96).Hidden(),
            addfriendDes = Caption("افزودن به دوستان"),
            muteChatDes = Caption(""),
        };
        add.Clicked += card.AddFriend;
        mute.Clicked += card.SetMute;
        close.Clicked += () => card.AddFriendBox(open: false);

        box.Holding(
            Kit.Rays(560, Theme.Yellow.WithAlpha(0.7f)).At(Anchor.Top, 0, -10),
            portrait.At(Anchor.Top, 0, -10),
            card.displayname.At(0, 130),
            add.At(Side, -50),
            card.tickIcon.At(Side, -40),
            card.addfriendDes.At(Side, -196),
            mute.At(-Side, -50).Holding(card.line.At(0, 10)),
            card.muteChatDes.At(-Side, -196),
            close
        );
        return card.On(Kit.Layer(box).Hidden().With(card.addFriend));
    }

    static RichLabel Caption(string text) => Kit.Label(Theme.Body with { Size = 40 }, text).Sized(320, 60);
}
