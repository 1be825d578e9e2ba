/*
 * Creates the rows that the friends panel fills with players. Each public method builds the nodes,
 * gives the item references to those it will change, connects the buttons to the item's methods
 * and attaches the item to the row. Every call makes a new row, so the methods can serve as
 * template functions. The friend row is the most involved, as it stacks its four states in one
 * place.
 */
namespace Dorvalo.Game.Menu.Friends;

/// <summary>The row templates of the friends panel: a face at the right, the name beside it, an action at the left.</summary>
static class FriendRows
{
    const float RowHeight = 150;
    const float BoxRowWidth = 770;
    const float FaceSize = 108;
    const float FaceInset = 84;
    const float NameInset = 162;
    const float ActionWidth = 210;
    const float ActionHeight = 92;

    // A card's face lies above its lip, so what it holds sits a little high.
    const float Middle = 5;

    static readonly Sprite chosenCard = Surfaces.Card(Brush.Vertical(0xe4fbb0, 0xa8e35c), Color.Hex(0x4f9a22));

    public static FriendItem Friend()
    {
        var face = Kit.Avatar(out var portrait, FaceSize).At(Anchor.Right, -FaceInset, Middle);
        // With 124 against the face's 108 and the same centre, it shows as a ring 8 wide around
        // the face.
        var back = new Picture(Surfaces.Disc).Sized(FaceSize + 16, FaceSize + 16).At(Anchor.Right, -FaceInset, Middle);
        var dot = new Picture(Surfaces.Disc).Stretched(5);
        var name = Name(Theme.Label with { Size = 46 }, Kit.RowWidth);
        // Has no text of its own, because two of the looks below are captions placed inside it.
        var invite = Action(ButtonLook.Green, "").Named("Select");
        var cancel = Action(ButtonLook.Orange, "لغو").Named("Unselect");
        var remove = Action(ButtonLook.Red, "حذف").WithIcon("Art/Icons/remove");
        // Ordered by FriendStatus. Looks 0 and 3 only swap the caption of the invite button, which
        // stays in place; looks 1 and 2 are whole cards laid over it. The remove card blocks the
        // pointer, so that a press beside its button does not reach the invite button underneath.
        Node[] looks =
        [
            invite.Add(Caption("انتخاب")),
            Kit.Layer(new Picture(chosenCard).Stretched(), cancel),
            Kit.Layer(Kit.Row().Stretched().Set(card => card.BlocksPointer = true), remove),
            invite.Add(Caption("تکمیل")),
        ];

        // Frame is the last Picture among the face's children at this moment. The online dot must
        // therefore be added afterwards, or its disc would be taken for the frame.
        var item = new FriendItem
        {
            avatar = portrait,
            username = name,
            friendItemData = new()
            {
                Frame = face.Children.OfType<Picture>().Last(),
                avatarBack = back,
                statusObjs = looks,
                onlineStatus = dot,
                inviteBtn = invite,
            },
        };
        // Both buttons call the same method, since selection is a toggle.
        invite.Clicked += item.SelectFriend;
        cancel.Clicked += item.SelectFriend;
        remove.Clicked += item.RemoveFriend;
        // The dot is inset by 5 in a disc of 38, so 28 of it shows inside the outline.
        face.Add(
            new Picture(Surfaces.Disc) { Color = Theme.Outline }
                .Sized(38, 38)
                .At(-42, -38)
                .Holding(dot)
        );
        // The order is the drawing order: the two cards cover the invite button, and the ring,
        // face and name stay above the cards. Looks 0 and 3 are absent because the invite button
        // already holds them.
        return item.On(Kit.Row(RowHeight).Holding(invite, looks[1], looks[2], back, face, name));

        RichLabel Caption(string text) => Kit.Label(invite.Label.Style, text).Stretched(20, 0, 20, 12);
    }

    public static FriendSearchItem SearchResult()
    {
        var row = BoxRow(out var portrait, out var name);
        var add = Action(ButtonLook.Green, "افزودن");
        var added = Kit.Across(8, new Picture("Art/Icons/friend-added", 72), Kit.Word(Theme.Hint, "دوست شما"))
            .Dock(Anchor.Left, 30, Middle)
            .Hidden();
        // The order matters: FriendSearchItem.MarkAdded shows index 1, the friend mark, and so
        // hides the add button.
        var item = new FriendSearchItem
        {
            avatar = portrait,
            username = name,
            status = [add, added],
        };
        add.Clicked += item.Add;
        return item.On(row.Holding(add, added));
    }

    public static BlockUserItem Blocked()
    {
        var row = BoxRow(out var portrait, out var name);
        // Created before its button, which needs the item's method.
        var item = new BlockUserItem { avatar = portrait, username = name };
        return item.On(row.Holding(Action(ButtonLook.Blue, "آزاد کردن", item.UnblockUser)));
    }

    public static InviteItem Invitation()
    {
        var face = Kit.Avatar(out var portrait, FaceSize).At(Anchor.Right, -FaceInset, 0);
        var name = Name(Theme.Heading, Kit.RowWidth);
        var timer = Kit.Pill(out var timerText, "Art/Icons/clock", ActionWidth, 64).Dock(Anchor.Left, 26, 0);
        var accept = Kit.Button(ButtonLook.Green, "قبول", width: 290, height: 100).WithIcon("Art/Icons/check");
        var reject = Kit.Button(ButtonLook.Red, "رد", width: 220, height: 100).WithIcon("Art/Icons/close");
        var block = Kit.Button(ButtonLook.Orange, "مسدود", width: 220, height: 100).WithIcon("Art/Icons/block");
        // The item gets only the text inside the timer pill. It gets the block button as
        // blockField, to hide it for a room that does not allow blocking.
        var item = new InviteItem
        {
            avatar = portrait,
            username = name,
            timerTxt = timerText,
            accBtn = accept,
            blockField = block,
        };
        accept.Clicked += item.Accept;
        reject.Clicked += item.Reject;
        block.Clicked += item.BlockUser;
        // The upper 150 of the row hold face, name and timer, as in a friend row, and the three
        // buttons lie below.
        return item.On(
            Kit.Row(282)
                .Holding(
                    new Node().Sized(Kit.RowWidth, RowHeight).Dock(Anchor.Top).Holding(face, name, timer),
                    Kit.Across(14, accept, reject, block).At(Anchor.Bottom, 0, 84)
                )
        );
    }

    static Picture BoxRow(out Portrait portrait, out RichLabel name) =>
        Kit.Row(RowHeight, BoxRowWidth)
            .Holding(
                Kit.Avatar(out portrait, FaceSize).At(Anchor.Right, -FaceInset, Middle),
                name = Name(Theme.Heading, BoxRowWidth)
            );

    /// <summary>
    /// The width is what the face and the action button leave, less a further 50. In a box row that
    /// is 770 - 162 - 210 - 50 = 348.
    /// </summary>
    static RichLabel Name(TextStyle style, float rowWidth) =>
        Kit.PlayerName(style, Alignment.MiddleRight)
            .Sized(rowWidth - NameInset - ActionWidth - 50, 70)
            .Dock(Anchor.Right, -NameInset, Middle - 2);

    /// <summary>
    /// onClick may be left out, for rows that connect Clicked once their item exists.
    /// </summary>
    static KitButton Action(ButtonLook look, string text, Action? onClick = null) =>
        Kit.Button(look, text, onClick, ActionWidth, ActionHeight).Dock(Anchor.Left, 26, Middle);
}
