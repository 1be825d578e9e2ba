/*
 * Puts a purchase's verification into a form that the queue of important requests can send, and
 * send again after an error.
 */
using Dorvalo.MetaMessage;

namespace Dorvalo.Game.Services.Meta;

using DorvaloAPI;

public sealed class IAPApi
{
    public static IAPApi Instance => field ??= new();

    /// <summary>A purchase's verification, for the queue of important requests.</summary>
    public sealed class IAPRequestB : DorvaloAPI.ImportantRequest
    {
        public required IAPVerifyRequest sendMsg;
        /// <summary>
        /// Runs only after an attempt without an error; may be null.
        /// </summary>
        public Action<RPCError?, IAPVerifyResponse?>? onResult;

        public override bool run0() => Attempt(sendMsg, "IAP", onResult);
    }
}
