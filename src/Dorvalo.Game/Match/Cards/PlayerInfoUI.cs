using Dorvalo.Entity;
using Dorvalo.Game.Match.Chat;
using Dorvalo.Game.Match.Dice;

namespace Dorvalo.Game.Match.Cards;

/// <summary>
/// The card of one seat. The menu's lobby cards derive from it and show only a portrait and a name, so the parts that
/// belong to a match alone start out as loose nodes, which a match's view replaces.
/// </summary>
public partial class PlayerInfoUI : Behaviour
{
    const int NoTeam = -1;

    public readonly Color[] colors =
    [
        ColorSetter.CodeToColor("b10800"),
        ColorSetter.CodeToColor("359300"),
        ColorSetter.CodeToColor("055999"),
        ColorSetter.CodeToColor("d85b00"),
    ];

    /// <summary>Set by <see cref="Init"/>.</summary>
    public PlayerInfo data = new() { userData = new() };
    public int teamIndex = NoTeam;
    public string? displayName;
    public DateTime reconnectionTimeStamp;

    public required Picture card;
    public required Picture borderImage;
    public required Picture avatarBack;
    public required Picture avatar;
    public required TextWidget username;
    public Picture? ringMyAvater;
    public Picture? timerIndicator;
    public Picture coopContainer = new();
    public Picture coopIconIm = new();

    // By seat.
    public IReadOnlyList<Sprite> borderColors = CardArt.Borders;
    public IReadOnlyList<Sprite> tokenCardColors = CardArt.TokenCards;
    public IReadOnlyList<Sprite> timerSprites = CardArt.TimerRings;

    /// <summary>The own team's, then the other's.</summary>
    public IReadOnlyList<Sprite> coopIcons = [Sprite.Load("Art/Badges/team-own"), Sprite.Load("Art/Badges/team-other")];

    public Picture? tokenCard;
    public TextWidget tokenCount = new RichLabel();
    public Node tokenContainer = new();

    /// <summary>Where a collected token flies to.</summary>
    public Node tokenPlace = new();

    /// <summary>The own card's cover without and with the token counter; one of the two is active.</summary>
    public Picture dimImage = new();
    public Picture dimImageToken = new();
    public Picture DimtokenCardOpp = new();
    public Picture dimImageContainer = new();
    public Picture dimBadgeContainer = new();
    public Picture forbiddenObj = new();

    public Node oppDieContainer = new();
    public OpponentDie[] oppDie = [];
    public OpponentDie[] dieSingle = [];
    public int diceNumber = 2;

    public ChatBubble? chatBubble;

    /// <param name="isOnline">Not used by this card.</param>
    /// <param name="maxTime">Not used by this card, which takes the length of a turn from the rules.</param>
    public virtual void Init(PlayerInfo info, bool isOnline, float maxTime, int teamIndex)
    {
        data.userData.changeHandler -= changeName;
        (data, this.teamIndex) = (info, teamIndex);
        var role = info.role;
        Board?.playersToken[role] = 0;
        skeletonAnimator?.SetSkin(TurnClock.Skins[role]);
        borderImage.Sprite = borderColors[role];
        username.Text = info.userData.displayName;
        SetInfoActive(false);
        timerIndicator?.Sprite = timerSprites[role];
        foreach (var die in oppDie.Concat(dieSingle))
            die.SetDiceColor(role);
        tokenCard?.Sprite = tokenCardColors[role];
        info.userData.changeHandler += changeName;
        avatar.Sprite = ResourceManager.LoadAvatar(info.userData.avatarId);
        if (teamIndex == NoTeam)
            return;

        coopContainer.Active = true;
        coopContainer.Color = colors[role];
        coopIconIm.Sprite = coopIcons[info.isCurrentUser || teamIndex == OwnTeam ? 0 : 1];
    }

    public void ChangeObjsColor(Color cl)
    {
        card.Color = avatar.Color = borderImage.Color = cl;
        timerIndicator?.Color = cl;
        if (data is { isCurrentUser: true, teamIndex: NoTeam })
            ringMyAvater?.Color = cl;
    }

    public static Color changeColor(Color c) => c.Shaded(0.5f).WithAlpha(1);

    /// <summary>The look of a player who left or was removed. Turns pass such a card by.</summary>
    public void ForbidPlayer(bool yes)
    {
        GrayCard(yes);
        forbiddenObj.Active = yes;
        SetInfoActive(!yes);
        Cover(!yes);
        data.isUnplayable = true;
    }

    /// <summary>Takes the look of a removed player away again.</summary>
    public void Grayy()
    {
        GrayCard(false);
        forbiddenObj.Active = false;
        SetInfoActive(true);
        Cover(false);
    }

    public void SetSingleDice()
    {
        diceNumber = 1;
        foreach (var die in oppDie)
            die.Node.Active = false;
        foreach (var die in dieSingle)
            die.Node.Active = true;
    }

    public OpponentDie[] getActiveDiece() => diceNumber == 2 ? oppDie : dieSingle;

    public void TurnOppDieOn(bool on) => oppDieContainer.Active = on;

    /// <summary>Profiles outlive the scene.</summary>
    protected override void OnDestroy() => data.userData.changeHandler -= changeName;

    void GrayCard(bool graying) => Node.Grey = graying ? true : null;

    void Cover(bool dark)
    {
        dimImageContainer.Active = dark;
        if (teamIndex != NoTeam)
            dimBadgeContainer.Active = dark;
    }

    void changeName(UserDataEsencial sender, EventArgs? args)
    {
        username.Text = sender.displayName;
        displayName = data.isCurrentUser ? "" : sender.displayName;

        // A stranger's profile arrives after the card was filled from a placeholder.
        avatar.Sprite = ResourceManager.LoadAvatar(sender.avatarId);
    }
}
