using Dorvalo.Game.Match.Controls;
using Dorvalo.GameMessage;

namespace Dorvalo.Game.Match.Chat;

/// <summary>One phrase or emoji of the chat list.</summary>
public sealed class ChatItem : Behaviour
{
    public required TextWidget chatText;
    public required Picture image;

    /// <summary>What is sent: the phrase itself, or the emoji's id.</summary>
    public string chatContent = "";
    public ReserveChatMsg.Type itemType;

    public void Init(string txt, ReserveChatMsg.Type type)
    {
        (chatContent, itemType) = (txt, type);
        (chatText.Text, image.Active) = (txt, false);
    }

    public void Init(int id, ReserveChatMsg.Type type)
    {
        (chatContent, itemType) = ($"{id}", type);
        (image.Sprite, image.Active) = (ResourceManager.LoadEmoji(id), true);
    }

    public void SendChatMessage()
    {
        // Sending toggles the list, so the second half of a double click would send again and reopen it.
        if (GameSceneManager.Instance is { isChatOpen: true })
            GameSceneManager.Say(chatContent, itemType);
    }
}
