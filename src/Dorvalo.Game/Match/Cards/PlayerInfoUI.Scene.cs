using System.Globalization;
using Dorvalo.Game.Match.Controls;
using Dorvalo.GameMessage;

namespace Dorvalo.Game.Match.Cards;

public partial class PlayerInfoUI
{
    const int UsualTurnMilliseconds = 15_000;

    Routine? chatCoroutine;

    static int TurnMilliseconds => Rules?.maxTurnTime ?? UsualTurnMilliseconds;

    static int OwnTeam => Rules?.myPlayer?.teamId ?? NoTeam;

    /// <summary>The terminal has its engine while it builds the cards, which is before the controller does.</summary>
    static GameLogic.GameLogic? Rules => Terminals.AbstractGameTerminal.terminal?.gameLogic;

    bool IsMuted => GameSceneManager.Instance?.chatEnables.GetValueOrDefault(data.userData, true) == false;

    /// <summary>The board of the match; null for a card in the menu.</summary>
    static Board.BoardManager? Board => GameController.Instance?.boardManager;

    /// <summary>The tokens that this card's seat has collected in the match.</summary>
    int TokensHeld => Board?.playersToken.GetValueOrDefault(data.role) ?? 0;

    /// <param name="wTime">Seconds until the bubble closes.</param>
    public void ShowChat(string? txt, ReserveChatMsg.Type chatType, float wTime)
    {
        if (chatBubble == null || IsMuted)
            return;

        chatCoroutine?.Stop();
        chatBubble.Off();
        if (chatType != ReserveChatMsg.Type.Emoji)
            chatBubble.SetTxt(txt, data.userData.id);
        else if (int.TryParse(txt, CultureInfo.InvariantCulture, out var emoji))
            chatBubble.SetEmoji(emoji);
        else
            return;

        chatBubble.Node.Active = true;
        chatCoroutine = StartRoutine(Utils.DoAfterTime(wTime, () => chatBubble.chatAnimator.Trigger("Close")));
    }

    public void SendTestChat()
    {
        chatBubble?.SetEmoji(1);
        chatBubble?.Node.Active = true;
    }

    /// <summary>Does nothing until the tutorial is finished.</summary>
    public void OpenAddFriendData()
    {
        if (UserDataManager.getMyUserData()?.tutorialState == 1)
            GameSceneManager.Instance?.addFriendData.OpenBox(data);
    }
}
