/*
 * Builds the chat list's nodes and hands them to a ChatManager, together with Tab and Item as the
 * factories it spawns from. Sizes are settled at layout: an ItemButton takes its size from whether
 * its emoji is active, and Panel passes the first item's size on to the grid and divides the tab
 * row. The whole starts hidden, until GameSceneManager opens it through the animator.
 */
namespace Dorvalo.Game.Match.Chat;

/// <summary>Builds the chat list, which grows out of the chat button's corner.</summary>
static class ChatView
{
    const float Width = 1010;
    const float Height = 770;
    const float TabsWidth = Width - 110;
    const float Gap = 12;

    /// <summary>
    /// Two phrases with one gap take 2 × 434 + 12 = 880, and six emoji with five gaps take 876, so
    /// both kinds fill rows of nearly the same width.
    /// </summary>
    static readonly Vector2 phraseSize = new(434, 96);
    static readonly Vector2 emojiSize = new(136, 118);

    static readonly Sprite veil = new((canvas, box) => canvas.Box(box, 28, Theme.Night.WithAlpha(0.8f)));

    /// <param name="animator">Has the triggers "Open" and "Close", and lies on the list's root.</param>
    public static ChatManager Build(out Animator animator)
    {
        var items = new Grid
        {
            CellSize = phraseSize,
            Spacing = Gap,
            Padding = new(0, 28),
            StartCorner = GridCorner.UpperRight,
            FitsContent = true,
        };
        var buy = Kit.PrimaryButton("خرید", width: 400, height: 124);
        // The veil blocks the pointer, so the items of a locked pack show through it but cannot be
        // clicked.
        var chat = new ChatManager
        {
            tabContainer = Kit.Across(8).Set(row => row.Height = 104),
            contentContainer = items,
            tabPrefab = Tab,
            chatItemPrefab = Item,
            chatScroll = new ScrollView(items).Stretched(Surfaces.Border),
            unavailable = new Picture(veil) { BlocksPointer = true }
                .Stretched(Surfaces.Border)
                .Hidden(),
            pricePack = Kit.Word(Theme.GoldLabel with { Size = 68 }),
            tittleLock = Kit.Label(Theme.Title).Sized(700, 90),
            buyButton = buy,
        };
        chat.unavailable.Holding(
            Kit.Glow(420, Theme.Trim.WithAlpha(0.45f)).At(0, 196),
            new Picture("Art/Icons/lock", 190).At(0, 196),
            chat.tittleLock.At(0, 44),
            Kit.Across(14, new Picture("Art/Rewards/gem", 88), chat.pricePack).At(0, -66),
            buy.At(0, -216)
        );

        // The pivot lies 0.42 of the width right of the middle, and the shift by 0.42 * Width
        // makes up for it: the box stays centred, yet scales from near its lower right corner. The
        // lock panel is added last, to lie over the items.
        var box = new Panel(chat.tabContainer, items) { Pivot = new(0.92f, 0), BlocksPointer = true }
            .Sized(Width, Height)
            .At(0.42f * Width, -742)
            .Holding(
                chat.tabContainer.At(Anchor.Top, 0, 40),
                new Picture(Surfaces.FeltPanel).Stretched(),
                chat.chatScroll,
                chat.unavailable
            );
        animator = Kit.PopAnimator(box);
        return chat.On(Kit.Layer(box).Hidden().With(animator));
    }

    static ChatTab Tab()
    {
        var tab = Kit.Tab("");
        tab.Title.FontSize = 38;
        var padlock = new Picture("Art/Icons/lock", 54).At(Anchor.TopLeft, 22, -8);
        // The title, face and padlock are left as built here, since ChatTab.Init sets all of them
        // once the tab is spawned.
        return new ChatTab
        {
            offTab = tab.OffFace,
            onTab = tab.OnFace,
            tittle = tab.Title,
            tabButton = tab,
            lockIcon = padlock,
        }.On(tab.Holding(padlock));
    }

    static ChatItem Item()
    {
        var item = new ChatItem
        {
            chatText = Kit.Label(Theme.Heading with { Size = 40 }).Stretched(20, 0, 20, 10),
            image = new Picture().Stretched(2),
        };
        return item.On(new ItemButton(item));
    }

    /// <summary>A phrase lies on a strip of parchment; an emoji stands alone.</summary>
    sealed class ItemButton : Button
    {
        readonly Picture strip;
        readonly Picture emoji;

        public ItemButton(ChatItem item)
            : base(item.SendChatMessage)
        {
            // The text is a child of the strip, so hiding the strip for an emoji hides the text
            // with it.
            strip = Add(new Picture(Surfaces.Row).Stretched().Holding(item.chatText));
            emoji = Add(item.image);
        }

        /// <summary>
        /// ChatItem.Init decides the kind by switching the image on or off, and the button follows
        /// at the next layout.
        /// </summary>
        protected override void Arrange() =>
            (strip.Active, Size) = (!emoji.Active, emoji.Active ? emojiSize : phraseSize);
    }

    /// <summary>Shares its width among the tabs, and cuts the grid to the kind of item in it.</summary>
    sealed class Panel(Node tabs, Grid items) : Node
    {
        protected override void Arrange()
        {
            // The 8 makes up for the row's spacing. Three tabs would get 900 / 3 - 8 = 292 and are
            // held to 270; four get 217 each. With no tabs the loop does not run, so nothing is
            // divided by zero.
            for (var i = 0; i < tabs.Children.Count; i++)
                tabs.Children[i].Width = MathF.Min(270, TabsWidth / tabs.Children.Count - 8);
            // The first item can stand for the rest because Fill builds a list of one kind. An
            // empty grid keeps its last cell size.
            if (items.Children.Count > 0)
                items.CellSize = items.Children[0].Size;
            // Both are laid out after the widths and the cell size are set, so that they use the
            // new values.
            tabs.LayOut();
            items.LayOut();
        }
    }
}
