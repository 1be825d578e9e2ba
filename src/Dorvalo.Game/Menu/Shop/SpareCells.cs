namespace Dorvalo.Game.Menu.Shop;

// Cells that no screen shows at present.

public sealed record AvatarData(int id, int price, ShopManager.AvaterState avaterState);

/// <summary>An avatar with its price, which lets go of its picture while it is hidden.</summary>
public sealed class AvatarItem : Behaviour
{
    public required Picture avatarIm;
    public required TextWidget priceText;

    public int itemId;
    public int price;
    public ShopManager.AvaterState state;
    public bool imageLoaded;

    protected override void OnEnable() => (priceText.Text, imageLoaded) = ($"{price}", avatarIm.Sprite != null);

    protected override void OnDisable()
    {
        avatarIm.Sprite?.Release();
        imageLoaded = false;
    }
}

public sealed class AvatarItemsManager : Behaviour;

public sealed class FreeShopItem : Behaviour
{
    public required Button btn;
}
