using Dorvalo.Game.Match.Cards;
using Dorvalo.Game.Menu.Friends;
using Dorvalo.Game.Menu.Waiting;
using Dorvalo.PWF.Messages;
using static Dorvalo.PWF.Messages.PwfState.UserState;
using Rules = Dorvalo.GameLogic.GameLogic;

namespace Dorvalo.Game.Menu.Lobby;

public sealed partial class FriendlyMatchMaking
{
    public required PlayerInfoMM currentPlayerInfo;
    public required TextWidget colorText;

    /// <summary>The other players' seats. Each holds a waiting look and a card, and shows one of them.</summary>
    public required Node[] oppPlayerContainer;
    public required WaitingOppInfo[] wOppInfo;
    public required PlayerInfoMM[] oppPlayers;

    // Seats are dealt in the order of the invitation, whatever colours the players get.
    readonly Dictionary<string, int> cardMapInfo = [];

    void DealSeats()
    {
        cardMapInfo.Clear();
        currentPlayerInfo.Node.Active = false;
        // Until the room names the own seat; a damaged one never does, and must not leave an earlier room's colour.
        PlayerInfoMM.ShowNoColor(colorText);
        foreach (var seat in oppPlayerContainer)
            seat.Active = false;

        var others = _data.usersState.Keys.Where(userId => userId != MyId).Take(oppPlayerContainer.Length);
        foreach (var (seat, userId) in others.Index())
        {
            cardMapInfo[userId] = seat;
            wOppInfo[seat].Init(UserDataManager.getUserData(userId));
            oppPlayerContainer[seat].Active = true;
        }
    }

    void ShowSeat(string userId, PwfState.UserState user)
    {
        // A seat that is not one of the room's comes from a damaged message, and has no colour to draw a card in. Its
        // player keeps the place of the invitation, with the name and the answer, but gets no card.
        var isSeat = Rules.IsSeat(user.role);
        if (!isSeat)
            Log.Warning($"A room's entry of seat {user.role} gets no card");

        if (userId == MyId)
        {
            // The own colour can change too, when an earlier guest leaves.
            if (isSeat)
                currentPlayerInfo.Show(InfoOf(userId, user), colorName: colorText);
        }
        else if (cardMapInfo.TryGetValue(userId, out var seat))
        {
            var hasJoined = user.state == InvitationStatus.Accept && isSeat;
            wOppInfo[seat].Node.Active = !hasJoined;
            wOppInfo[seat].SetState(user.state);
            if (hasJoined)
                oppPlayers[seat].Show(InfoOf(userId, user));
            else
                oppPlayers[seat].Node.Active = false;
        }
    }

    static PlayerInfo InfoOf(string userId, PwfState.UserState user) =>
        new()
        {
            userData = UserDataManager.getUserData(userId),
            role = user.role,
            isCurrentUser = userId == MyId,
        };

    /// <summary>The seat of someone who has not joined.</summary>
    public sealed class WaitingOppInfo : ProfileRow
    {
        /// <summary>Waiting, and rejected.</summary>
        public required Node[] status;

        public void SetState(InvitationStatus state) =>
            status.ShowOnly(
                state switch
                {
                    InvitationStatus.Pending => 0,
                    InvitationStatus.Reject => 1,
                    _ => -1,
                }
            );
    }
}
