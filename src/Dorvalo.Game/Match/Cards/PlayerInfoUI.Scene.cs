using System.Globalization;
using Dorvalo.GameMessage;

namespace Dorvalo.Game.Match.Cards;

public partial class PlayerInfoUI
{
    Routine? chatCoroutine;

    static int TurnMilliseconds => 15000;

    static int OwnTeam => NoTeam;

    int TokensHeld => 0;

    /// <param name="wTime">Seconds until the bubble closes.</param>
    public void ShowChat(string? txt, ReserveChatMsg.Type chatType, float wTime)
    {
        if (chatBubble == null)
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

    public void OpenAddFriendData() { }
}
