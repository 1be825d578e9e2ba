using Dorvalo.Entity;
using Dorvalo.Game.Match.Cards;

namespace Dorvalo.Game.Menu.Waiting;

using DorvaloAPI;

/// <summary>The card of a player who waits for a match, at a table or in a private room.</summary>
public sealed class PlayerInfoMM : PlayerInfoUI
{
    const int TurnMilliseconds = 15000;

    /// <summary>How old a stranger's cached profile may be.</summary>
    public static readonly TimeSpan ProfileAge = TimeSpan.FromDays(10);

    static readonly string[] seatColorNames = ["قرمز", "سبز", "آبی", "نارنجی"];

    /// <param name="colorName">Is given the name of the seat's colour.</param>
    public void Show(PlayerInfo info, int teamIndex = -1, TextWidget? colorName = null)
    {
        Node.Active = true;
        Init(info, false, TurnMilliseconds, teamIndex);
        colorName?.Text = seatColorNames[info.role];
        colorName?.Color = colors[info.role];
    }

    /// <summary>Says that the seat, and with it the colour, is not known yet.</summary>
    public static void ShowNoColor(TextWidget colorName) =>
        (colorName.Text, colorName.Color) = (SearchMMManager.Unknown, colorName.Style.Color);

    /// <param name="isOnline">Not used by this card.</param>
    /// <param name="maxTime">Not used by this card.</param>
    /// <param name="teamIndex">0 for the player's team, 1 for the other, -1 for none.</param>
    public override void Init(PlayerInfo info, bool isOnline, float maxTime, int teamIndex)
    {
        data.userData.changeHandler -= ShowProfile;
        data = info;
        borderImage.Sprite = borderColors[info.role];
        timerIndicator?.Sprite = timerSprites[info.role];
        avatarBack.Color = coopContainer.Color = colors[info.role];
        ChangeObjsColor(Color.White);
        ShowProfile(info.userData, null);
        if (info.userData.id is { } id)
            DorvaloAPI.Instance.getUserProfile2(id, ProfileAge);
        info.userData.changeHandler += ShowProfile;

        coopContainer.Active = teamIndex != -1;
        if (coopContainer.Active)
            coopIconIm.Sprite = coopIcons[teamIndex];
    }

    protected override void OnDestroy() => data.userData.changeHandler -= ShowProfile;

    void ShowProfile(UserDataEsencial profile, EventArgs? args)
    {
        username.Text = profile.displayName;
        avatar.Sprite = ResourceManager.LoadAvatar(profile.avatarId);
    }
}
