/*
 * Builds the page that lists the tables. Build makes the list and a single bubble for lock
 * reasons, and gives RoomListManager a factory that calls Cell with that bubble for each table.
 * Cell lays out the widgets and wires the taps; TableItem's Init fills them in later and decides
 * whether the table is locked.
 */
using Dorvalo.Game.Menu.Shell;

namespace Dorvalo.Game.Menu.Tables;

static class TablesView
{
    const float CellWidth = 800;
    const float CellHeight = 244;

    // From the info button across the rest of its table.
    const float NoticeWidth = 660;

    public static KitPage Build()
    {
        var page = MenuPages.Page("انتخاب میز").WithCounter();
        var list = page.Body.Add(Kit.List(spacing: 34));

        // It scrolls with the tables, over all of them, and the list's window keeps it inside the frame.
        var notice = list.Content.Add(new TextBubble(NoticeWidth) { IgnoresLayout = true, Order = 3 }.Hidden());
        // The bubble has to stay a direct child of the list's content, because ShowInfo takes its
        // parent's parent as the window to keep it in.
        return page.With(
            new RoomListManager { tableItemPerfab = () => Cell(notice), tableItemContaner = list.Content }
        );
    }

    /// <summary>
    /// The info button ends at -360 + 42 = -318. After the gap of 14, a bubble of 660 runs from
    /// -304 to 356, short of the table's edge at 400, unless the window's edge moves it.
    /// </summary>
    static TableItem Cell(TextBubble notice)
    {
        var entry = Kit.Pill(out var entryText, "Art/Rewards/gem", 290, 54).At(54, -4);
        var prize = Kit.Pill(out var prizeText, "Art/Rewards/gem", 290, 54).At(54, -68);
        var kind = Kit.Pill(out var kindText, width: 240, height: 48).At(-245, -76);
        // Its face doubles as the frame, whose picture comes from the table's skin in Init.
        var button = new KitButton(null, null).Stretched();
        var cell = new TableItem
        {
            button = button,
            TableTitle = Kit.Label(Theme.Title with { Size = 58 }, alignment: Alignment.MiddleRight),
            EntryTxt = entryText,
            PrizeTxt = prizeText,
            OnlineNumbers = kindText,
            FrameImage = button.Face,
            BadgeImage = new Picture().Sized(176, 184).At(298, 0),
            GemImage = new Picture().Sized(230, 170).At(-245, 26),
            LockImage = new Picture("Art/Icons/lock", 140).At(298, 0),
            SpecialOffer = Kit.Ribbon(out _, "پیشنهاد ویژه", 440, 110).Scaled(0.56f).At(-236, 114),
            infoButton = Kit.IconButton(ButtonLook.Blue, "Art/Icons/info", size: 84).Named("Info").At(-360, 88),
            spritesData = TableLooks.All,
            greyTxtColor = Color.Hex(0xd5d9dc),
            yellowTxtColor = Theme.Yellow,
            gerayObjects = [new GrayoutEffect().On(button)],
            lockNotice = notice,
        };
        button.Holding(
            cell.GemImage,
            kind,
            cell.TableTitle.Sized(330, 84).At(34, 68),
            entry,
            prize,
            cell.BadgeImage,
            cell.SpecialOffer
        );
        // Handlers run in the order they are added, so the tutorial's dimming is reset before the
        // search or the shop opens.
        button.Clicked += () => MenuPages.Shell.menuTutorialManager.ResetDimMM();
        button.Clicked += cell.onClick;
        cell.infoButton.Clicked += cell.ShowInfo;
        // The lock and the info button are held beside the table's button, not in it: that button
        // is greyed and takes no taps while the table is locked, which is just when these two show
        // and ShowInfo is needed.
        return cell.On(new Node().Sized(CellWidth, CellHeight).Holding(button, cell.LockImage, cell.infoButton));
    }
}
