/*
 * Starts, consumes, lists and verifies payments by posting JSON to paths under BaseUrl. A body
 * carries the cached user id and login token, which are read when the call is made, so both have
 * to be set by then. The answer comes back later through the callback, from the routine that Utils
 * starts.
 */
using Qel.Common;
using static Qel.BrenwickGameCenter.WoxAuthentication;

namespace Qel.BrenwickGameCenter;

/// <summary>The game center's web payments.</summary>
public static class WoxPayment
{
    public enum Gateway
    {
        ZarinPal,
    }

    public enum PaymentStatus
    {
        Valid,
        Invalid,
        Pending,
        Consumed,
    }

    /// <summary>
    /// The gateway goes out as its lowercased member name, ZarinPal as "zarinpal", so renaming a
    /// member changes the request.
    /// </summary>
    public static void RequestPayment(string sku, Gateway gateway, Action<Error?, Payment?> onResult) =>
        Utils.SendAsyncRequest(
            "POST",
            BaseUrl + "/payment/request",
            new
            {
                userId = cachedUserId,
                loginToken = cachedLoginToken,
                gateway = gateway.ToString().ToLowerInvariant(),
                appPackage = Device.AppIdentifier,
                sku,
                callbackUrl = Device.AppIdentifier + "://wox-payment",
            },
            onResult
        );

    /// <summary>
    /// The text is passed through unparsed, so status 200 counts as success whatever the body
    /// holds.
    /// </summary>
    public static void ConsumePayment(string paymentId, Action<Error?> onResult) =>
        Utils.SendAsyncRequest(
            "POST",
            BaseUrl + "/payment/consume",
            Naming(paymentId),
            read: text => text,
            (error, _) => onResult(error)
        );

    public static void GetPendingPayments(Action<Error?, List<Payment>?> onResult) =>
        Utils.SendAsyncRequest(
            "POST",
            BaseUrl + "/payment/get-pending-payments",
            new
            {
                userId = cachedUserId,
                loginToken = cachedLoginToken,
                app = Device.AppIdentifier,
            },
            onResult
        );

    public static void VerifyPayment(string paymentId, Action<Error?, Payment?> onResult) =>
        Utils.SendAsyncRequest("POST", BaseUrl + "/payment/verify", Naming(paymentId), onResult);

    static object Naming(string paymentId) =>
        new
        {
            userId = cachedUserId,
            loginToken = cachedLoginToken,
            paymentId,
        };

    /// <summary>
    /// Json.NET fills the fields by name. An empty body yields null without an exception, so error
    /// and payment can both be null.
    /// </summary>
    public sealed class Payment
    {
        public string? paymentId;
        public string? paymentUrl;
        public string? app;
        public string? sku;
        public string? token;
        public PaymentStatus state;
    }
}
