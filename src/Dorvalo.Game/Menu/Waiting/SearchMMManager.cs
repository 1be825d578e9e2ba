using Dorvalo.Game.Match.Cards;
using Dorvalo.Game.Match.Terminals;
using Dorvalo.MetaMessage;
using Qel.BrenwickGameCenter;
using static Dorvalo.MetaMessage.MatchRequestResponse;
using Rules = Dorvalo.GameLogic.GameLogic;

namespace Dorvalo.Game.Menu.Waiting;

using DorvaloAPI;

/// <summary>The panel that waits for a free-for-all match: a countdown, and a card for each player who has sat down.</summary>
public class SearchMMManager : Behaviour
{
    protected const int NoTeam = -1;

    /// <summary>What a place shows that the server has not told yet.</summary>
    public const string Unknown = "؟";

    /// <summary>The cards by seat.</summary>
    public readonly Dictionary<int, PlayerInfoMM> playersInfo = [];

    public required PlayerInfoMM currentPlayerInfo;
    public required PlayerInfoMM[] oppPlayers;

    /// <summary>The slots. The first child of each is its card, hidden while the slot is free.</summary>
    public required Node[] oppPlayerContainer;
    public required TextWidget timer;
    public required TextWidget tableTittle;
    public required Picture tableIcon;
    public required TextWidget colorText;

    /// <summary>The player's own place under the card, which shows the player before the server names the seat.</summary>
    public required Picture ownFace;
    public required TextWidget ownName;

    /// <summary>By the number of the board's skin.</summary>
    public required Sprite[] spritesBagde;

    /// <summary>When the server expects the search to end.</summary>
    public DateTime endTime;

    Routine? countdown;

    /// <summary>A true answer has come: the server holds the player in the search.</summary>
    bool isTakenUp;

    /// <summary>
    /// Shows what the table itself tells while its request is on its way, so that nothing of an earlier search stays:
    /// the countdown and the seat are the server's to give.
    /// </summary>
    public virtual void Prepare(Entity.Match m)
    {
        Unseat(m, spritesBagde);
        tableTittle.Text = m.title;
        ShowSlots(m);
        timer.Text = Unknown;
    }

    public virtual void Init(MatchRequestResponse state, Entity.Match m)
    {
        Begin(state, m, spritesBagde);
        StartCountdown();
        tableTittle.Text = m.title;
        ShowSlots(m);
    }

    public virtual void ClearDict()
    {
        playersInfo.Clear();
        foreach (var card in oppPlayers.Append(currentPlayerInfo))
            card.Node.Active = false;
    }

    public virtual void AddParticipant(JoinData participant)
    {
        if (!NamesASeat(participant))
            return;

        if (participant.userId == null)
        {
            playersInfo.GetValueOrDefault(participant.role)?.Node.Active = false;
            return;
        }

        var info = InfoOf(
            participant,
            DorvaloAPI.Instance.getUserProfile2(participant.userId, PlayerInfoMM.ProfileAge)
        );
        if (info.isCurrentUser)
            Seat(currentPlayerInfo, info, NoTeam, colorText);
        else if (OpponentCard(info.role) is { } card)
            Seat(card, info, NoTeam);
    }

    public virtual void InitCoop(MatchRequestResponse state, Entity.Match m) { }

    public void CancelMatchMaking()
    {
        // A search that the server has not taken up was refused, failed or is still unanswered, and the answer to its
        // request is what tells the player so. The cancel only makes sure of it, and must not put a loading page and a
        // second dialog over that one.
        if (!isTakenUp)
        {
            MatchFindingApi.Instance.sendMatchCancel(null);
            return;
        }

        OverlayCanvas.setLoading(true);
        MatchFindingApi.Instance.sendMatchCancel(
            (error, _) =>
            {
                OverlayCanvas.setLoading(false);
                if (error != null)
                    Dialog.OpenDefault("خطایی پیش آمده!");
                else
                    ClearDict();
            }
        );
    }

    /// <summary>
    /// Whether the entry's seat is one of the table's. An entry of any other comes from a damaged message: it is left
    /// out, and the rest of the answer is taken.
    /// </summary>
    protected static bool NamesASeat(JoinData participant)
    {
        if (Rules.IsSeat(participant.role))
            return true;

        Log.Warning($"A waiting entry of seat {participant.role} is not shown");
        return false;
    }

    protected static PlayerInfo InfoOf(JoinData participant, Entity.UserDataEsencial profile) =>
        new()
        {
            userData = profile,
            role = participant.role,
            isCurrentUser = participant.userId == WoxAuthentication.cachedUserId,
        };

    protected void Begin(MatchRequestResponse state, Entity.Match m, Sprite[] badges)
    {
        Unseat(m, badges);
        isTakenUp = true;
        endTime = state.endStimate;
    }

    protected void Unseat(Entity.Match m, Sprite[] badges)
    {
        ClearDict();
        isTakenUp = false;
        countdown?.Stop();
        tableIcon.Sprite = badges.ElementAtOrDefault((int)m.mapSkin) ?? badges[0];
        PlayerInfoMM.ShowNoColor(colorText);
        var me = UserDataManager.getMyUserData();
        ownFace.Sprite = ResourceManager.LoadAvatar(me?.avatarId ?? 0);
        ownName.Text = me?.displayName ?? Unknown;
    }

    protected void StartCountdown()
    {
        countdown?.Stop();
        countdown = StartRoutine(CountDown());
    }

    void ShowSlots(Entity.Match m)
    {
        foreach (var (index, slot) in oppPlayerContainer.Index())
            slot.Active = index < m.maxUser - 1;
    }

    /// <summary>The seat's card, or else that of a free slot; null when there is none.</summary>
    protected PlayerInfoMM? OpponentCard(int role)
    {
        if (playersInfo.GetValueOrDefault(role) is { } known && oppPlayers.Contains(known))
            return known;
        return Array
            .Find(oppPlayerContainer, slot => !slot.Children[0].Active)
            ?.Find<PlayerInfoMM>(includeInactive: true);
    }

    /// <param name="colorName">Is given the name of the seat's colour.</param>
    protected void Seat(PlayerInfoMM card, PlayerInfo info, int teamIndex, TextWidget? colorName = null)
    {
        // One card to a seat and one seat to a card, or a later answer would put two players on the same card.
        foreach (var (role, other) in playersInfo.Where(entry => entry.Key == info.role ^ entry.Value == card).ToList())
        {
            playersInfo.Remove(role);
            other.Node.Active = other == card;
        }

        playersInfo[info.role] = card;
        card.Show(info, teamIndex, colorName);
    }

    IEnumerable<Wait> CountDown()
    {
        while (true)
        {
            timer.Text = $"00:{Math.Max(0, (long)(endTime - Clock.UtcNow).TotalSeconds)}";
            yield return Wait.Seconds(0.2f);
        }
    }
}
