using Dorvalo.ClientServerCommonMetaLogic;
using Dorvalo.Game.Services.Meta;
using Dorvalo.MetaMessage;

namespace Kestro.IAP;

using DorvaloAPI;

public sealed partial class PurchaseManager
{
    public Task<VerifyResponseModel> Verify(VerifyRequestModel request) =>
        Attempt(
            nameof(Verify),
            failed: default(VerifyResponseModel),
            async () =>
            {
                await ReadyHandler();
                var reply = await VerifyWithGameCenter(request);
                Require(reply is { verified: true }, "Verify item was not successful");
                return new(IsSuccess: true, reply!.allreadyConsumed ? 0 : (int)reply.addedCoin);
            }
        );

    /// <summary>Credits the gems in advance and asks the server. Null when it does not answer in time.</summary>
    public async Task<IAPVerifyResponse?> VerifyWithGameCenter(VerifyRequestModel request)
    {
        var message = new IAPVerifyRequest
        {
            sku = request.Sku,
            market = platformType.ToString().ToLowerInvariant(),
            Token = request.Token,
            metaData = request.Meta,
        };
        if ((CatalogManager.GetCatalog(), UserDataManager.getMyUserData()) is not ({ } catalog, { } me))
            throw new InvalidOperationException("Nobody is signed in");

        var verification = new Verification(me, new MetaLogic(catalog, me).IAPAction(request.Sku, token: null));

        // The direct send is the quick one; the queued one outlasts a bad connection.
        DorvaloAPI.Instance.addImportantRequest(
            new IAPApi.IAPRequestB { sendMsg = message, onResult = verification.OnResult }
        );
        Rpc.Send<IAPVerifyResponse>(message, verification.OnResult);
        await verification.Answered;
        return verification.Response;
    }

    static VerifyRequestModel ToVerify(BuyRequestModel request, BuyResponseModel bought) =>
        new()
        {
            UserId = request.UserId,
            LoginToken = request.LoginToken,
            PackageId = request.PackageId,
            Sku = request.Sku,
            PaymentId = bought.PaymentId,
            Token = bought.Token,
            Meta = bought.Meta,
        };
}
