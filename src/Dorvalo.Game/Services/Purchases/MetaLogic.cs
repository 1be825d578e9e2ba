using Dorvalo.Entity;

namespace Dorvalo.ClientServerCommonMetaLogic;

/// <summary>What a purchase does to a player's record.</summary>
public sealed class MetaLogic(Catalog catalog, MyClientUserData ud)
{
    /// <summary>Credits the product's gems and returns their number.</summary>
    /// <exception cref="InvalidOperationException">The catalog has no such product.</exception>
    public long IAPAction(string? sku, string? token)
    {
        var gems = catalog.products.First(product => product.id == sku).realGem;
        ud.gem += gems;
        ud.triggerCoinChange();
        return gems;
    }
}
