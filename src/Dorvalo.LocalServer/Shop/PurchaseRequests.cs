using Newtonsoft.Json.Linq;

namespace Dorvalo.LocalServer.Shop;

/// <summary>Verifies store purchases. A purchase token pays out once, however often it is sent.</summary>
sealed class PurchaseRequests(World world)
{
    // The product that each token has paid out, by the token's digest.
    readonly Dictionary<string, string> credited = world.State.Slice<Dictionary<string, string>>("purchases");

    public static void Register(World world) => world.Requests.On<IAPVerifyRequest>(new PurchaseRequests(world).Verify);

    IAPVerifyResponse Verify(MyClientUserData me, IAPVerifyRequest request)
    {
        var reply = new IAPVerifyResponse { sku = request.sku, Token = request.Token };
        if (
            request is not { sku: { } sku, Token: { Length: > 0 } token }
            || world.Shelf.Catalog.products.Find(product => product.id == sku) is not { isAvailable: true } product
            || !IsPaidFor(request)
            || credited.GetValueOrDefault(Secret.Digest(token), sku) != sku
        )
        {
            reply.message = "این خرید تایید نشد";
            return reply;
        }

        reply.verified = true;
        reply.allreadyConsumed = !credited.TryAdd(Secret.Digest(token), sku);
        if (!reply.allreadyConsumed)
            world.Players.AddGems(me, reply.addedCoin = product.realGem);
        return reply;
    }

    /// <summary>There is no store to ask, so the store's record has only to agree with the request.</summary>
    static bool IsPaidFor(IAPVerifyRequest request) =>
        request.metaData is JObject meta
        // A fresh purchase sends its record as the first of a pair, a pending one sends it bare.
        && (meta["Item1"] ?? meta) is JObject record
        && JToken.DeepEquals(record["ProductId"], request.sku)
        && JToken.DeepEquals(record["PurchaseToken"], request.Token)
        && JToken.DeepEquals(record["PurchaseState"], 0);
}
