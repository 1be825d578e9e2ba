using Dorvalo.Game.Match.Chat;
using Dorvalo.Game.Ui.Words;
using Dorvalo.GameMessage;

namespace Dorvalo.Game.Match.Controls;

public sealed partial class GameSceneManager
{
    public const float BubbleSeconds = 3;

    const int LongestFreeText = 40;
    const float ChatHideDelay = 0.5f;

    public required Button chatBtn;
    public required ChatManager chatManager;

    /// <summary>Has the triggers "Open" and "Close".</summary>
    public required Animator chatListAnimAnim;
    public bool isChatOpen;

    /// <summary>The players may type freely, in place of choosing phrases.</summary>
    public bool isFriendly;

    Routine? freeChatCoroutine;

    public Node ChatList => chatListAnimAnim.Node;

    public void ChatTouch()
    {
        if (!chatBtn.Active)
            return;

        if (isFriendly)
            FreeChat();
        else if (isChatOpen)
            CloseChatList();
        else
            OpenChatList();
    }

    public void FreeChat()
    {
        freeChatCoroutine?.Stop();
        freeChatCoroutine = StartRoutine(
            TextInput.GetText(
                "متن را وارد کنید",
                text =>
                {
                    if (text is { Length: > 0 and <= LongestFreeText })
                        sendTextMessage(WordChecker.CensorText(text));
                }
            )
        );
    }

    public void sendTextMessage(string msg) => Say(msg, ReserveChatMsg.Type.TextChat);

    /// <summary>Shows a chat on the own card at once, and sends it.</summary>
    public static void Say(string content, ReserveChatMsg.Type type)
    {
        // The server's echo of the player's own chat is not shown, so this is the only time it is.
        GameController.Instance?.boardManager.ShowMyChat(content, type, BubbleSeconds);
        GameController.Instance?.SendMyChat(content, type);
    }

    void OpenChatList()
    {
        isChatOpen = touch.Active = true;
        Open(chatListAnimAnim);
        chatManager.Init();
    }

    void CloseChatList()
    {
        isChatOpen = false;
        TurnOffTouch();
        Shut(chatListAnimAnim, ChatHideDelay);
    }
}
