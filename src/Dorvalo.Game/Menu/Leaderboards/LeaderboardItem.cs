/*
 * Turns one table entry into a visible row and keeps its name and face current. Init first writes
 * what the entry holds, then lets a cached profile replace the name and face, and last applies the
 * marks of the player's own row. ShowScoreLabel comes after Init, since it overrides the label
 * Init has switched on. The change handler is held only between OnEnable and OnDisable, with
 * isFollowing recording whether it is attached.
 */
using Dorvalo.Entity;
using static Dorvalo.Entity.LeaderBoardData.HeaderData;

namespace Dorvalo.Game.Menu.Leaderboards;

/// <summary>One row of a ranking: rank, face, name, score, and the prize of the places that have one.</summary>
public sealed class LeaderboardItem : Behaviour
{
    /// <summary>Sprites by place: ranks 1 to 3 at 0 to 2, every other rank at 3, and for the ring the own row at 4.</summary>
    const int OtherRank = 3;
    const int OwnRing = 4;

    public required LeaderBoardData lbData;
    /// <summary>
    /// Tints the disc behind ranks beyond the third, except on the player's own row.
    /// </summary>
    public Color rankColor = ColorSetter.CodeToColor("ffad50");

    UserDataEsencial? userData;
    bool isFollowing;

    /// <summary>The views of a row.</summary>
    public sealed class LeaderBoardData
    {
        public required TextWidget username;
        public required TextWidget score;
        public required TextWidget rank;
        public required Picture avatar;
        public required Picture rankImage;
        public required Picture avatarBorder;
        public required Picture prizeIm;
        public required Sprite[] rankSprite;
        public required Sprite[] avatarBorderSpr;
        /// <summary>
        /// Indexed by place like rankSprite, so both need four entries; avatarBorderSpr needs a
        /// fifth for the own row.
        /// </summary>
        public required Sprite[] PrizeSprs;
        public required Node border;
        public required Node prizeContainer;
        public required TextWidget prizeTxt;
        public required TextWidget winTxt;
        public required Picture tokenIcon;
    }

    public void Init(Entity.LeaderBoardData.LeaderBoardRow row, Entity.LeaderBoardData table, UserDataEsencial? profile)
    {
        lbData.username.Text = row.displayName ?? "";
        lbData.score.Text = $"{row.win}";
        lbData.avatar.Sprite = ResourceManager.LoadAvatar(row.avatarId);
        lbData.border.Active = false;
        if (profile != null)
            Follow(profile);

        var (type, prizes) = (table.headerData?.type, table.priz);
        // Prizes are listed from rank 1 on: with five of them, rank 5 takes prizes[4], while rank
        // 6 and rank 0 get null.
        var prize =
            prizes != null && row.rank >= 1 && row.rank <= prizes.Count ? prizes[(int)row.rank - 1] : (int?)null;
        // Rank 2 gives place 1; rank 7, and also a rank of 0, gives OtherRank.
        var place = row.rank is >= 1 and <= 3 ? (int)row.rank - 1 : OtherRank;
        (lbData.rankImage.Sprite, lbData.avatarBorder.Sprite) = (
            lbData.rankSprite[place],
            lbData.avatarBorderSpr[place]
        );
        lbData.rankImage.Color = Color.White;
        lbData.prizeContainer.Active = false;
        lbData.winTxt.Active = true;
        if (place < OtherRank)
        {
            lbData.rank.Active = false;
            // A medal stands for the number here. The prize takes the place of the win label, and
            // the all-time table shows none.
            if (prize is { } gems && type != BoardType.Main)
            {
                ShowPrize(place, gems);
                lbData.winTxt.Active = false;
            }
        }
        else
        {
            lbData.rank.Active = true;
            lbData.rank.Text = $"{row.rank}";
            lbData.rankImage.Color = rankColor;
            // Beyond third place only a league table shows prizes, and the unit label stays beside
            // them.
            if (type == BoardType.League && prize is { } gems)
                ShowPrize(OtherRank, gems);
        }

        // The null test keeps an entry without an id from matching a player whose data is not
        // loaded.
        if (row.userId != null && row.userId == UserDataManager.getMyUserData()?.id)
        {
            lbData.avatar.Sprite = ResourceManager.LoadAvatar(UserDataManager.getMyUserData()!.avatarId);
            lbData.border.Active = true;
            lbData.avatarBorder.Sprite = lbData.avatarBorderSpr[OwnRing];
            // The own row's disc stays white, while a medal is white already.
            if (place == OtherRank)
                lbData.rankImage.Color = Color.White;
        }
    }

    /// <summary>The label beside the score on an event's table.</summary>
    public void ShowScoreLabel(PropertyType counted)
    {
        if (counted == PropertyType.Token)
            (lbData.winTxt.Active, lbData.tokenIcon.Active) = (false, true);
        else
            lbData.winTxt.Text = "تعداد برد";
    }

    // Profiles outlive the menu: a row lets go of its player's whenever it leaves the screen.
    protected override void OnEnable()
    {
        // Both Follow and the life cycle come through here. A second subscription would outlast
        // the single removal in OnDisable.
        if (userData != null && !isFollowing)
        {
            userData.changeHandler += OnProfileChanged;
            isFollowing = true;
        }
    }

    protected override void OnDisable()
    {
        if (userData != null && isFollowing)
            userData.changeHandler -= OnProfileChanged;
        isFollowing = false;
    }

    void Follow(UserDataEsencial profile)
    {
        // The old profile must be let go before userData is overwritten, or its handler could no
        // longer be removed.
        OnDisable();
        userData = profile;
        ShowProfile(profile);
        // A row not yet running subscribes later, when OnEnable is called for it.
        if (IsRunning)
            OnEnable();
    }

    void ShowPrize(int place, int gems)
    {
        lbData.prizeContainer.Active = true;
        lbData.prizeIm.Sprite = lbData.PrizeSprs[place];
        lbData.prizeTxt.Text = $"{gems}";
    }

    void ShowProfile(UserDataEsencial profile)
    {
        lbData.username.Text = profile.displayName ?? "";
        lbData.avatar.Sprite = ResourceManager.LoadAvatar(profile.avatarId);
    }

    void OnProfileChanged(UserDataEsencial profile, EventArgs? args) => ShowProfile(profile);
}
