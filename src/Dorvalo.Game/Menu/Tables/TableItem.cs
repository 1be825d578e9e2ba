using Dorvalo.Entity;
using Dorvalo.Game.Menu.Shell;

namespace Dorvalo.Game.Menu.Tables;

/// <summary>One table of the list: its stakes, its look and, while it is locked, the reason.</summary>
public sealed partial class TableItem : Behaviour
{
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

    public void ShowInfo() => MenuPages.Shell.ShowInfoNotice(err, infoButton.WorldPosition, 3, 50, true);

    void SetLocked(bool locked)
    {
        Array.ForEach(gerayObjects, effect => effect.GrayOut = locked);
        PrizeTxt.Color = TableTitle.Color = locked ? greyTxtColor : Color.White;
        EntryTxt.Color = locked ? greyTxtColor : yellowTxtColor;
        button.Interactable = BadgeImage.Active = !locked;
        LockImage.Active = infoButton.Active = locked;
    }
}
