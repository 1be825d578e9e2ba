/*
 * Ties the match's players to what the table shows of them: a card per seat in playersInfo and a
 * view per rules piece in playersPiece. AddParticipant fills a seat's card and addPiece makes
 * views on demand; RemoveParticipant takes both away again. The own player's card is a fixed node
 * that is reused, while opponents' cards are spawned and destroyed, so code that clears a seat has
 * to tell them apart.
 */
using Dorvalo.Game.Match.Board.Pieces;
using Dorvalo.Game.Match.Cards;
using Dorvalo.Game.Match.Controls;
using Dorvalo.GameMessage;
using Dorvalo.MetaMessage;
using Qel.BrenwickGameCenter;
using Rules = Dorvalo.GameLogic.GameLogic;

namespace Dorvalo.Game.Match.Board;

using DorvaloAPI;

public sealed partial class BoardManager
{
    const float NominalTurnTime = 15000;

    static readonly TimeSpan profileMaxAge = TimeSpan.FromDays(2);

    public required Func<Piece> piecePrefab;
    public required Node piecesContainer;
    public required Func<PlayerInfoUI> playerInfoPrefab;
    public required PlayerInfoUI currentPlayerInfo;
    public required Node teamsBarContainer;

    /// <summary>
    /// The move routines look views up here by the event's target, so addPiece has to come before a
    /// piece's first move.
    /// </summary>
    public readonly Dictionary<Rules.Piece, Piece> playersPiece = [];

    /// <summary>The cards by seat, the own one included.</summary>
    public readonly Dictionary<int, PlayerInfoUI> playersInfo = [];

    public void AddParticipant(MatchRequestResponse.JoinData participant)
    {
        Log.Info("AddParticipant----------------------------");
        Log.Info("contain");
        var info = new PlayerInfo
        {
            userData = DorvaloAPI.Instance.getUserProfile2(participant.userId ?? "", profileMaxAge),
            role = participant.role,
            isCurrentUser = participant.userId == WoxAuthentication.cachedUserId,
        };

        Log.Info($"{(info.isCurrentUser ? "is  my user " : "not my user ")}{participant.role} {participant.team}");
        // Clears a card left from an earlier player in this seat before its entry is overwritten
        // below; afterwards nothing here would lead to the old node.
        DestroyOpponentCard(participant.role);
        var card = info.isCurrentUser ? currentPlayerInfo : NewOpponentCard();
        card.Init(info, isOnline: false, NominalTurnTime, participant.team);
        if (!info.isCurrentUser)
            GameSceneManager.Instance?.chatEnables[info.userData] = true;
        playersInfo[participant.role] = card;
        Log.Info("create wel");
    }

    public void RemoveParticipant(Rules.Player player)
    {
        // Remove hands back the view as it drops the entry, so a piece that never got a view is
        // passed over.
        foreach (var piece in player.pieces)
            if (playersPiece.Remove(piece, out var view))
                view.Node.Destroy();
        // Has to come before the entry is removed, because the card is found through playersInfo.
        DestroyOpponentCard(player.role);
        playersInfo.Remove(player.role);
    }

    /// <param name="currentTurn">The seat to move.</param>
    public void UpdatePlayerInfo(int currentTurn)
    {
        // Sets every card, not just the new one, so the previous seat's goes inactive in the same
        // pass. A number that no seat has leaves them all inactive.
        foreach (var (seat, card) in playersInfo)
            card.SetInfoActive(seat == currentTurn);
    }

    /// <summary>The piece's view, made at the seat's start place when it has none yet.</summary>
    public Piece addPiece(Rules.Piece p)
    {
        // Repeated calls are harmless to a piece in play: it gets its existing view back, neither
        // moved nor set up again.
        if (playersPiece.TryGetValue(p, out var view))
            return view;

        view = playersPiece[p] = piecesContainer.Spawn(piecePrefab());
        view.Node.WorldPosition = CellIndexToPosition(0, p.player.role);
        view.Init(p);
        return view;
    }

    public void DimAllPieces()
    {
        foreach (var view in playersPiece.Values)
            view.DimPieceVisual();
    }

    public void ShowMyChat(string chatTxt, ReserveChatMsg.Type chatType, float wtime)
    {
        currentPlayerInfo.ShowChat(chatTxt, chatType, wtime);
        AudioManager.PlayChatBubble();
    }

    public void ShowOppChat(int role, string chatTxt, ReserveChatMsg.Type chatType, float wtime)
    {
        Log.Info($" ShowOppChat {role} {chatTxt}");
        // A seat without a card gets neither bubble nor sound.
        if (!playersInfo.TryGetValue(role, out var card))
            return;

        card.ShowChat(chatTxt, chatType, wtime);
        AudioManager.PlayChatOther();
    }

    PlayerInfoUI NewOpponentCard()
    {
        var card = teamsBarContainer.Spawn(playerInfoPrefab());
        Log.Info($"Instantiate(playerInfoPrefab, teamsBarContainer, false){card.Node}");
        return card;
    }

    /// <summary>
    /// Spares the own card, which later calls still use, and leaves the dictionary entry in place:
    /// the caller must replace or remove it.
    /// </summary>
    void DestroyOpponentCard(int seat)
    {
        if (playersInfo.TryGetValue(seat, out var card) && card != currentPlayerInfo)
            card.Node.Destroy();
    }
}
