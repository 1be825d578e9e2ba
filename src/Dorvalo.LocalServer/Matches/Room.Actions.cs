/*
 * Applies what a seated player sends to the room's engine and tells the others. Handle finds the
 * seat, brings the room up to date with Tick, runs one action and then calls Announce, which
 * broadcasts a snapshot if the engine's section has moved on unannounced. Each action returns
 * whether it was accepted. Bots call Roll and Move directly, without Handle.
 */
using Dorvalo.GameMessage;
using Dorvalo.LocalServer.Sessions;
using Rules = Dorvalo.GameLogic.GameLogic;

namespace Dorvalo.LocalServer.Matches;

public sealed partial class Room
{
    const int MaxChatLength = 300;

    internal void Handle(Session session, BaseMsg message)
    {
        if (SeatOf(session.UserId) is not { } seat)
        {
            session.Send(new NotMemberOfRoomMsg { roomId = Id });
            return;
        }

        // An action meets the room as it is now, not as it was at the last tick.
        Tick();
        // Earlier steps must be announced by now, because any Broadcast, even of a chat line,
        // marks the current section as announced.
        var accepted = message switch
        {
            GameDiceRequest => Roll(seat),
            GameMoveRequest move => Move(seat, move.die_indx),
            GamePassTurn pass => Pass(seat, pass.turn_id),
            GameLeaveRequest => Leave(seat),
            ReserveChatMsg chat => Chat(seat, chat),
            TimeSyncRequest sync => TellTime(session, sync),
            _ => false,
        };
        Announce();

        // The snapshot also answers whatever was refused: a client that hears nothing takes its link for dead.
        if (!accepted)
            session.Send(new GameConfigResult { roomId = Id, data = Snapshot() });
    }

    bool Roll(Seat seat)
    {
        if (logic.currentRole != seat.Role || logic.RollTheDie(logic.GetTime()) is not { } roll)
            return false;

        logic.useRoleOfTheDie(roll);
        // The spread copies the numbers into a new array, so the record kept for the match outcome
        // is separate from the engine's roll.
        seat.Rolls.Add([.. roll.die_numbers]);
        Broadcast(new GameDiceResult { senderId = seat.UserId, data = roll });
        return true;
    }

    bool Move(Seat seat, int firstDie)
    {
        // Taken before the engine changes anything, since the message carries the board both
        // before and after the move.
        var before = Snapshot();
        if (!logic.MovePiece(seat.Role, firstDie))
            return false;

        // The other die follows: 1 - 0 is 1 and 1 - 1 is 0. Its result is ignored, so the action
        // stands even if that die cannot be played.
        logic.MovePiece(seat.Role, 1 - firstDie);
        Broadcast(
            new GameMoveResult
            {
                senderId = seat.UserId,
                turnId = logic.turn_id,
                role_id = seat.Role,
                die_indx = firstDie,
                befor_action_state = before,
                after_action_state = Snapshot(),
            }
        );
        return true;
    }

    bool Pass(Seat seat, int turn)
    {
        // The turn number must match, so a pass sent in turn 7 that arrives in turn 8 is refused.
        if (logic.currentRole != seat.Role || logic.turn_id != turn || !logic.isCurrentRoleHaveAction())
            return false;

        logic.passTurn(turn);
        return true;
    }

    bool Leave(Seat seat)
    {
        // Read before HasLeft is set, because SeatOf skips seats that have left. A kicked player
        // who only watched needs no engine change.
        var wasPlaying = IsPlayedBy(seat.UserId);
        seat.HasLeft = true;
        if (!wasPlaying)
            return true;

        logic.kickPlayer(seat.Role);
        // A kick is no step for the engine, but clients load only a snapshot with a higher number.
        logic.section_id++;
        if (logic.currentRole == seat.Role && logic.state != Rules.State.WToAnimation)
            logic.ChangeTurn();
        return true;
    }

    bool Chat(Seat seat, ReserveChatMsg chat)
    {
        var allowed =
            chat.type == ReserveChatMsg.Type.TextChat ? Table.Match.chatAvailabe : Table.Match.chatStickerAvailabe;
        // Null, empty and over-long texts all fail the pattern: 300 characters pass, 301 do not.
        if (!allowed || chat.msgCodeOrText is not { Length: > 0 and <= MaxChatLength })
            return false;

        // Whatever sender and role the client filled in are replaced by those of its seat.
        chat.senderId = chat.userId = seat.UserId;
        chat.role = seat.Role;
        chat.roomTime = logic.GetTime();
        Broadcast(chat);
        return true;
    }

    bool TellTime(Session session, TimeSyncRequest request)
    {
        session.SendOnce(
            new TimeSyncResult
            {
                roomId = Id,
                client_time = request.client_time,
                server_time = world.Loop.NowMs,
            }
        );
        return true;
    }
}
