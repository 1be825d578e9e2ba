namespace Dorvalo.Game.Menu.Shop;

/// <summary>A row of the avatar list, in parallel arrays of one or two entries.</summary>
/// <param name="id">Item ids.</param>
/// <param name="pid">Picture ids.</param>
public sealed record Data(int[] id, int[] pid, int[] price, ShopManager.AvaterState[] avaterState);

/// <summary>The view of a row, which the list fills again and again as it scrolls.</summary>
public sealed class CellView : Behaviour
{
    public required AvatarShopItem[] AvatarShopItems;

    public void SetData(Data data)
    {
        for (var i = 0; i < AvatarShopItems.Length; i++)
        {
            AvatarShopItems[i].Node.Active = i < data.id.Length;
            if (i < data.id.Length)
                AvatarShopItems[i].SetData(data, i);
        }
    }
}
