/*
 * Keeps a local copy of the rules engine in step with one match and plays one seat of it. The
 * constructor builds the board and loads the state from the match's start; afterwards CatchUp
 * feeds the server's messages into the engine, and Send and Play rely on it to see the outcome of
 * what they sent. Replaying doubles as a test: a roll or move that the local engine refuses, or
 * that ends in other standings than the server's, fails the running test.
 */
using Dorvalo.GameMessage;
using GameData;
using Rules = Dorvalo.GameLogic.GameLogic;

namespace Dorvalo.LocalServer.Tests;

/// <summary>A peer in a room, following the match on a replica of the engine as a client does.</summary>
public sealed class Contestant
{
    public Contestant(Peer peer, MatchResult start)
    {
        (Peer, Start) = (peer, start);
        Seat = start.users!.Single(user => user.Value == peer.UserId).Key;
        Logic = new(BoardMap.LoadFromString(BoardMap.LoadString(start.match!.mapId)), start.maxTurnTime, 2);
        foreach (var seat in start.users!.Keys)
            Logic.addPlayerToRole(seat, Rules.NoTeam);
        // The seats are added first, so that the loaded state finds its players in the engine.
        Logic.loadFromState(start.game_state!);
        if (start.match.gameMode == Match.GameMode.SingleDie)
            Logic.setAllPlayerDieNumbers(1);
    }

    public Peer Peer { get; }

    public MatchResult Start { get; }

    public int Seat { get; }

    public Rules Logic { get; }

    public Rules.EndGameData? End { get; private set; }

    /// <summary>Everything received since the start.</summary>
    public List<BaseMsg> Heard { get; } = [];

    public async Task Send(RoomMsg message)
    {
        message.roomId = Start.roomId;
        await Peer.Send(message);
        await CatchUp();
    }

    /// <summary>Rolls and moves if it is this seat's turn.</summary>
    public async Task Play()
    {
        await CatchUp();
        if (Logic.currentRole != Seat)
            return;

        if (Logic.state == Rules.State.WToRoll)
            await Send(new GameDiceRequest());
        // Not an else: Send has already caught up, so a roll made just above may have brought the
        // engine to this state within the same call.
        if (Logic.state == Rules.State.WToMove)
        {
            var die = Logic.dices.FindLastIndex(die => die.state == Rules.Dice.State.WToPlay);
            await Send(new GameMoveRequest { role_id = Seat, die_indx = die });
        }
    }

    public async Task CatchUp()
    {
        foreach (var message in await Peer.Drain())
        {
            Heard.Add(message);
            switch (message)
            {
                case GameDiceResult roll:
                    Assert.True(Logic.useRoleOfTheDie0(roll.data));
                    break;
                case GameMoveResult move:
                    Replay(move);
                    break;
                // A config that is not ahead of the local section is passed over, so it cannot set
                // the replica back.
                case GameConfigResult config when config.data!.section_id > Logic.section_id:
                    Logic.loadFromState(config.data);
                    break;
                case GameEndResult end:
                    Assert.Null(End);
                    End = end.state!.endGameData;
                    break;
            }
        }
    }

    void Replay(GameMoveResult move)
    {
        Assert.Equal(Logic.section_id, move.befor_action_state!.section_id);
        Logic.loadFromState(move.befor_action_state);
        Assert.True(Logic.MovePiece(move.role_id, move.die_indx));
        // The server's message names one die, so the other is tried too: after die 0 comes 1 - 0 =
        // 1. Its result is ignored, as it may have no move.
        Logic.MovePiece(move.role_id, 1 - move.die_indx);
        Assert.Equal(Standings(move.after_action_state!), Standings(Logic.getState(forFirst: false)));
        // Standings compares cells and tokens alone; loading the server's state brings the rest
        // into line.
        Logic.loadFromState(move.after_action_state!);
    }

    public static List<(int Cell, int Tokens)> Standings(Rules.RoomSectionState state) =>
        [.. state.current_state!.players!.Select(player => (player!.cell_idx, player.tokens))];
}
