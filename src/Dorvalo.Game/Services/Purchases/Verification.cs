using Dorvalo.Entity;
using Dorvalo.MetaMessage;
using Kestro.Utils;
using Newtonsoft.Json;

namespace Kestro.IAP;

/// <summary>
/// One purchase's wait for the server. It takes the replies of both sends, however late they come, and holds the gems
/// that were credited in advance to what the server says.
/// </summary>
sealed class Verification(MyClientUserData buyer, long advance)
{
    readonly TaskCompletionSource _verifyCompletionSource = new(TaskCreationOptions.RunContinuationsAsynchronously);
    readonly int revision = UserDataManager.OwnRevision;

    bool isAdvanced = true;
    bool wasGranted;
    bool hasLostSend;

    /// <summary>Ends with the first reply or error.</summary>
    public Task Answered => _verifyCompletionSource.Task;

    /// <summary>The reply that granted the gems, or else the latest; null while every send has failed.</summary>
    public IAPVerifyResponse? Response { get; private set; }

    public void OnResult(RPCError? error, IAPVerifyResponse? response)
    {
        NLogger.Log("Purchase OnResult: " + JsonConvert.SerializeObject(response));
        if (response == null)
            hasLostSend = true;
        else if (!wasGranted)
        {
            Response = response;
            wasGranted = response is { verified: true, allreadyConsumed: false };

            // "Already consumed" means paid out before this purchase, unless one of its own sends went unanswered.
            KeepAdvance(wasGranted || (response.verified && hasLostSend));
        }

        _verifyCompletionSource.TrySetResult();
    }

    void KeepAdvance(bool isDue)
    {
        // A profile that the server has sent since holds the true balance already.
        if (isDue == isAdvanced || revision != UserDataManager.OwnRevision)
            return;

        isAdvanced = isDue;
        buyer.gem += isDue ? advance : -advance;
        buyer.triggerCoinChange();
    }
}
