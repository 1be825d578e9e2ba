using Dorvalo.Entity;

namespace Dorvalo.Game.Menu.Tables;

/// <summary>One table of the list: its stakes, its look and, while it is locked, the reason.</summary>
public sealed partial class TableItem : Behaviour
{
    const float NoticeGap = 14;

    // Between the bubble and the edges of the list's window.
    const float NoticeMargin = 16;

    public required Button button;
    public required TextWidget TableTitle;
    public required TextWidget EntryTxt;
    public required TextWidget PrizeTxt;

    /// <summary>The line that says what kind of match it is.</summary>
    public required TextWidget OnlineNumbers;
    public required Picture BadgeImage;
    public required Picture FrameImage;
    public required Picture GemImage;
    public required Node SpecialOffer;
    public required Picture LockImage;
    public required Button infoButton;

    /// <summary>The bubble with the reason, which the tables of a list share.</summary>
    public required TextBubble lockNotice;

    /// <summary>By the number of the board's skin.</summary>
    public required SpritesData[] spritesData;
    public required Color greyTxtColor;
    public required Color yellowTxtColor;
    public required GrayoutEffect[] gerayObjects;

    public Entity.Match roomData = new();

    /// <summary>Why the player may not sit down yet.</summary>
    public string? err;

    public sealed record SpritesData(Sprite Badges, Sprite Farames, Sprite GemSprites);

    public void Init(Catalog.RoomData room)
    {
        roomData = room.match!;
        TableTitle.Text = roomData.title ?? "";
        EntryTxt.Text = $"ورودی {roomData.enterFee}";
        PrizeTxt.Text = $"جایزه {roomData.prize}";
        (BadgeImage.Sprite, FrameImage.Sprite, GemImage.Sprite) =
            spritesData.ElementAtOrDefault((int)roomData.mapSkin) ?? spritesData[0];
        if (string.IsNullOrEmpty(roomData.mapTittle))
            OnlineNumbers.Parent!.Active = false;
        else
            OnlineNumbers.Text = Localize.Get(roomData.mapTittle);
        SpecialOffer.Active = room.isSpecial;

        if (room.isAvailabe(UserDataManager.getMyUserData()!, out err) && room.availabe)
            SetColor();
        else
            SetGray();
    }

    public void SetGray() => SetLocked(true);

    public void SetColor() => SetLocked(false);

    /// <summary>Says why the table is locked, in a bubble that comes out of the info button over the table.</summary>
    public void ShowInfo()
    {
        // A table that the server has switched off gives no reason, and an empty bubble would say nothing.
        if (string.IsNullOrEmpty(err))
            return;

        lockNotice.Show(err);
        var window = lockNotice.Parent!.Parent!;
        var half = lockNotice.Extent / 2;
        var button = window.ToLocal(infoButton.WorldCentre);
        var wanted = new Vector2(
            button.X + infoButton.Width / 2 + NoticeGap + half.X,
            window.ToLocal(Node.WorldCentre).Y
        );
        var room = Vector2.Max(Vector2.Zero, window.Extent / 2 - half - new Vector2(NoticeMargin));
        lockNotice.WorldPosition = window.ToWorld(Vector2.Clamp(wanted, -room, room));
    }

    void SetLocked(bool locked)
    {
        Array.ForEach(gerayObjects, effect => effect.GrayOut = locked);
        PrizeTxt.Color = TableTitle.Color = locked ? greyTxtColor : Color.White;
        EntryTxt.Color = locked ? greyTxtColor : yellowTxtColor;
        button.Interactable = BadgeImage.Active = !locked;
        LockImage.Active = infoButton.Active = locked;
    }
}
