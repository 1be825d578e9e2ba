namespace Dorvalo.Game.Match.Chat;

/// <summary>A pack as a page of its own. The chat list shows its packs without it.</summary>
public sealed class ChatPage : Behaviour
{
    public required Node unavailable;
    public required TextWidget pricePack;
    public required Button buyButton;
    public required Func<ChatItem> chatItemPrefab;
    public required Node container;
    public int packId;

    /// <summary>Adds an empty item for each phrase.</summary>
    public void Init(List<string> chatps, int pId)
    {
        packId = pId;
        for (var i = 0; i < chatps.Count; i++)
            container.Spawn(chatItemPrefab());
    }
}
