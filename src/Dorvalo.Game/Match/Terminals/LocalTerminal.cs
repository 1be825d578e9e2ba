using Dorvalo.GameMessage;
using Dorvalo.MetaMessage;
using Qel.BrenwickGameCenter;

namespace Dorvalo.Game.Match.Terminals;

using Dorvalo.GameLogic;

/// <summary>A match that is played on this device alone, where the engine is the master and the player has seat 0.</summary>
public abstract class LocalTerminal : AbstractGameTerminal
{
    protected const int OwnSeat = 0;

    /// <summary>The start record of a local match: everybody at home, and the player to roll.</summary>
    /// <param name="opponents">User ids, which take the seats from 1 on.</param>
    /// <param name="maxTurnTime">Milliseconds; null for the usual turn.</param>
    public static MatchResult NewRecord(
        int matchId,
        Entity.Match table,
        IEnumerable<string> opponents,
        int? maxTurnTime = null
    )
    {
        var record = new MatchResult
        {
            matchId = matchId,
            roomId = "0",
            start_time = DeviceTimeProvider.Now,
            users = opponents.Prepend(WoxAuthentication.cachedUserId ?? "").Index().ToDictionary(),
            match = table,
        };
        record.maxTurnTime = maxTurnTime ?? record.maxTurnTime;
        record.game_state = new()
        {
            turnTime = new() { end = record.maxTurnTime, picesAnimationTime = record.maxTurnTime },
            current_role = OwnSeat,
            next_role = OwnSeat + 1,
            current_state = new()
            {
                players = [.. record.users.Keys.Select(seat => new GameLogic.Player.State { id = seat, role = seat })],
            },
        };
        return record;
    }

    public override void MovePiece(int cellIndex) =>
        onAriveGameAction(new GameMoveResult { role_id = OwnSeat, die_indx = cellIndex });

    public override void LeaveRoom()
    {
        if (gameLogic != null)
            onAriveKickAction(new GameKickResult { role_id = gameLogic.currentRole });
    }

    /// <summary>Hides the inherited operation, so that pushes of the match-making never reach a local board.</summary>
    public new virtual void updateState(MatchRequestResponse jp)
    {
        LogBanner();
        ShowOnBoard(jp);
    }

    /// <summary>Builds the engine as the master, on the device's clock. The first turn starts at this moment.</summary>
    /// <param name="handlers">Asked for once the engine exists.</param>
    protected void StartAsMaster(Func<IEnumerable<IGameViewHandler>> handlers)
    {
        // A start taken from any other clock would time everybody out on a device whose own is wrong.
        Record.start_time = DeviceTimeProvider.Now;
        create_logic();
        Logic.isMaster = true;
        RunOn(new DeviceTimeProvider(), handlers());
    }

    protected void ShowDiceAtStart(params int[] values) =>
        Record
            .game_state
            ?.current_state
            ?.dice = [
                .. values.Select(value => new GameLogic.RoomSectionState.Die
                {
                    value = value,
                    state = GameLogic.Dice.State.WToRoll,
                }),
            ];

    /// <summary>False when the engine was not waiting for a roll.</summary>
    protected bool RollHere()
    {
        if (Logic.RollTheDie(Logic.GetTime()) is not { } roll)
            return false;

        onAriveDiceResult(roll);
        return true;
    }
}
