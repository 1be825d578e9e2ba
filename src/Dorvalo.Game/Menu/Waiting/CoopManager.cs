using Dorvalo.Game.Match.Cards;
using Dorvalo.MetaMessage;
using static Dorvalo.MetaMessage.MatchRequestResponse;

namespace Dorvalo.Game.Menu.Waiting;

/// <summary>The panel that waits for a match of two against two.</summary>
public sealed class CoopManager : SearchMMManager
{
    // The indices of the two sides.
    const int Ours = 0;
    const int Theirs = 1;

    public required PlayerInfoMM teamPlayerInfo;
    public required TextWidget prizeTxt;

    /// <summary>Two for the player's team, then two for the other.</summary>
    public required Picture[] teamBadges;

    /// <summary>By team.</summary>
    public required Sprite[] badgeSprites;
    public required TextWidget teamColorTxt;

    /// <summary>By side: the mark that it is complete.</summary>
    public required Node[] coopHands;

    /// <summary>By side: the text that says that it is not.</summary>
    public required Node[] findingTxt;
    public required Sprite[] spriteBagde;

    public int currentUserTeam = NoTeam;

    public int oppCount => oppPlayers.Count(card => card.Node.Active);

    public override void Prepare(Entity.Match m)
    {
        Unseat(m, spritesBagde);
        prizeTxt.Text = $"{m.prize}";
        ForgetTeams();
    }

    public override void Init(MatchRequestResponse state, Entity.Match m)
    {
        Begin(state, m, spriteBagde);
        StartCountdown();
        tableTittle.Text = m.mapTittle;
        ForgetTeams();
    }

    public override void InitCoop(MatchRequestResponse state, Entity.Match m)
    {
        Begin(state, m, spritesBagde);
        prizeTxt.Text = $"{m.prize}";
        ForgetTeams();
    }

    public override void ClearDict()
    {
        base.ClearDict();
        teamPlayerInfo.Node.Active = false;
    }

    public override void AddParticipant(JoinData participant)
    {
        // There are two teams; an entry of any other is damaged, and would take a badge that does not exist.
        if (participant.team is not (0 or 1))
        {
            Log.Warning($"A waiting entry of team {participant.team} is not shown");
            return;
        }

        var info =
            participant.userId == null ? null : InfoOf(participant, UserDataManager.getUserData(participant.userId));
        info?.teamIndex = participant.team;

        if (info is { isCurrentUser: true })
        {
            // The own team holds also when the own seat is damaged, so that the partner is still told apart.
            SetTeamBadge(currentUserTeam = participant.team);
            if (NamesASeat(participant))
                Seat(currentPlayerInfo, info, Ours, colorText);
            return;
        }

        if (!NamesASeat(participant))
            return;

        if (participant.team == currentUserTeam)
        {
            SetTeamPlayer(info);
        }
        else if (info == null)
        {
            playersInfo.GetValueOrDefault(participant.role)?.Node.Active = false;
        }
        else if (OpponentCard(info.role) is { } card)
        {
            Seat(card, info, Theirs);
            if (oppCount == oppPlayers.Length)
                (coopHands[Theirs].Active, findingTxt[Theirs].Active) = (true, false);
        }
    }

    protected override void OnDisable()
    {
        foreach (
            var node in coopHands.Concat(
                oppPlayers.Concat([teamPlayerInfo, currentPlayerInfo]).Select(card => card.Node)
            )
        )
            node.Active = false;
    }

    void ForgetTeams()
    {
        currentUserTeam = NoTeam;
        teamColorTxt.Text = "";
        foreach (var (hands, finding) in coopHands.Zip(findingTxt))
            (hands.Active, finding.Active) = (false, true);
    }

    void SetTeamBadge(int team)
    {
        foreach (var (index, badge) in teamBadges.Index())
            badge.Sprite = badgeSprites[index < 2 ? team : 1 - team];
    }

    void SetTeamPlayer(PlayerInfo? partner)
    {
        if (partner == null)
        {
            teamPlayerInfo.Node.Active = false;
            return;
        }

        Seat(teamPlayerInfo, partner, Ours, teamColorTxt);
        findingTxt[Ours].Active = false;
        StartRoutine(Utils.DoDelayed(0.5f, () => coopHands[Ours].Active = true));
    }
}
