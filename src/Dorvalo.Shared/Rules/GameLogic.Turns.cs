/*
 * Moves a match from turn to turn and on to its end. On a master, the clock's update calls
 * passTurn when a turn's time has run out and ChangeTurn when the turn has nothing left to wait
 * for; passTurn can lead through kickPlayer to doEndGame. New deadlines count from
 * simulating_time, which the clock sets beforehand. A replica takes its turns from snapshots,
 * whose loading reuses AnnounceTurn and onEndGame.
 */
namespace Dorvalo.GameLogic;

public partial class GameLogic
{
    const int PauseAfterTimeOut = 500;

    /// <summary>Opens turn 0 for seat 0. The handler is not told.</summary>
    public void SetFirstTurn()
    {
        if (!isMaster)
            return;

        turn_id = 0;
        currentRole = 0;
        state = State.WToRoll;
        OpenTurnWindow(0);
    }

    public void SetFirstRole()
    {
        if (isMaster)
            currentRole = LiveSeats().FirstOrDefault(SeatCount - 1);
    }

    public void ChangeTurn()
    {
        if (state == State.EndGame)
            return;

        oldRole = currentRole;
        // Takes the next higher live seat, or else wraps round to the lowest: with 0, 2 and 3
        // alive, 2 is followed by 3 and 3 by 0. With nobody alive the seat stays the same.
        currentRole = LiveSeats().Where(seat => seat > oldRole).Concat(LiveSeats()).FirstOrDefault(oldRole);
        turn_id++;
        section_id++;
        OpenTurnWindow(simulating_time);
        InAnimation = false;
        state = State.WToRoll;
        dices.ForEach(die => die.SetDefaults());
        AnnounceTurn();
    }

    /// <summary>Ends the current turn with a warning, and kicks a seat that has none left.</summary>
    /// <param name="turn_id">Ignored: it is always the current turn that ends.</param>
    public void passTurn(int turn_id)
    {
        if (!isMaster || !isCurrentRoleHaveAction() || PlayerAt(currentRole) is not { } player)
            return;

        player.remain_warnings--;
        player.warnings_changes++;
        // A turn timed out at 20000 gives way at 20500: Advance waits in WToAnimation for this
        // moment to pass, then calls ChangeTurn.
        turnTime.picesAnimationTime = simulating_time + PauseAfterTimeOut;
        section_id++;
        state = State.WToAnimation;
        handler?.changeWarnning(currentRole);
        if (player.remain_warnings < 1)
            kickPlayer(currentRole);
    }

    public void timeOut(int turn_id) => passTurn(turn_id);

    /// <summary>Removes the seat from the match. A turn that it holds still runs to the end of its window.</summary>
    public void kickPlayer(int role)
    {
        if (!isMaster || state == State.EndGame || PlayerAt(role) is not { } player)
            return;

        player.is_alive = false;
        player.Piece.GoToBase();
        handler?.onKickPlayer(player);

        var live = LiveSeats().ToList();
        // Two live seats of one team end the match, but players without a team all carry NoTeam,
        // so that shared value must not pass for an alliance.
        var liveTeams = live.Select(seat => PlayerAt(seat)?.teamId).Distinct().ToList();
        // With nobody left, the seat that held out longest wins.
        if (live.Count <= 1 || liveTeams is [not NoTeam])
            doEndGame(live.LastOrDefault(role));
    }

    public void doEndGame(int role)
    {
        var team = PlayerAt(role)?.teamId ?? NoTeam;
        section_id++;
        // The excess of picesAnimationTime over end is animation still to be shown: at 5000, with
        // end 20000 and picesAnimationTime 21200, endTime is 6200.
        endGameData = new EndGameData
        {
            endTime = GetTime() - turnTime.end + turnTime.picesAnimationTime,
            winerRole = role,
            tokens = [.. players.Select(player => player?.tokens ?? 0)],
            winnerTeam = team,
            winnerRols = [role, .. SeatsWhere(player => team >= 0 && player.teamId == team)],
        };
        state = State.EndGame;
        onEndGame(endGameData);
    }

    public void onEndGame(EndGameData data) => handler?.onEndGame(data);

    public bool isCurrentRoleHaveAction() =>
        state switch
        {
            State.WToRoll => true,
            State.WToMove => dices.Any(die =>
                die.state == Dice.State.WToPlay && CheckDieNumIsValid(currentRole, die.index)
            ),
            _ => false,
        };

    IEnumerable<int> LiveSeats() => SeatsWhere(player => player.is_alive);

    IEnumerable<int> SeatsWhere(Func<Player, bool> matches) =>
        Enumerable.Range(0, SeatCount).Where(seat => players[seat] is { } player && matches(player));

    void OpenTurnWindow(int start)
    {
        turnTime.start = turnTime.now = start;
        // Both deadlines start out equal, so that their later difference measures the animation
        // time that moves have added.
        turnTime.end = turnTime.picesAnimationTime = start + maxTurnTime;
    }

    void AnnounceTurn()
    {
        handler?.changeTurn(
            new ChangeTurnEvent
            {
                currentTurnId = turn_id,
                prvRole = oldRole,
                currentRole = currentRole,
                time = turnTime.start,
            }
        );
        if (dices.Count == 1)
            AnnounceDiceCount(1, currentRole);
    }
}
