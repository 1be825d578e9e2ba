/*
 * Lets a client open a payment, have it paid on a local page, then verify and consume it. Open
 * stores it as Pending with the page's address, submitting that page makes it Valid, and Consume
 * makes it Consumed. The JSON calls go through PaymentsOf, which authorizes the user and limits
 * them to that user's own list, while the page finds its payment by ticket.
 */
using System.Net;

namespace Dorvalo.LocalServer.Payments;

/// <summary>The game center's payment API. A local page takes the bank's place, and no money moves.</summary>
sealed class PaymentEndpoints(World world)
{
    const string Root = "/v1/payment/";
    const string PagePath = "/bank";

    // By the payer's user id.
    readonly Dictionary<string, List<Payment>> payments = world.State.Slice<Dictionary<string, List<Payment>>>(
        "payments"
    );

    enum PaymentState
    {
        Valid,
        Invalid,
        Pending,
        Consumed,
    }

    public static void Register(World world)
    {
        var endpoints = new PaymentEndpoints(world);
        world.Web.Json<Request>(Root + "request", endpoints.Open);
        world.Web.Json<Request>(Root + "verify", endpoints.Find);
        world.Web.Json<Request>(Root + "consume", endpoints.Consume);
        world.Web.Json<Request>(Root + "get-pending-payments", endpoints.Unconsumed);
        world.Web.Page(PagePath, endpoints.ShowBank);
    }

    Payment Open(Request request)
    {
        // Comes first, so the user is authorized before the product is looked up.
        var own = PaymentsOf(request);
        if (!world.Shelf.Catalog.products.Any(product => product.id == request.Sku))
            throw new Refusal(HttpStatusCode.NotFound, "unknown-sku", "این بسته وجود ندارد");

        // The same value is the payment id and the page's ticket, which is how ShowBank finds the
        // payment again.
        var id = Secret.New();
        own.Add(new(id, $"{world.Web.Url}{PagePath}?ticket={id}", request.AppPackage, request.Sku));
        return own[^1];
    }

    /// <summary>
    /// Returns the payment in any state, so the caller has to read State to learn whether it was
    /// paid.
    /// </summary>
    Payment Find(Request request) =>
        PaymentsOf(request).Find(payment => payment.PaymentId == request.PaymentId)
        ?? throw new Refusal(HttpStatusCode.NotFound, "unknown-payment", "این پرداخت پیدا نشد");

    string Consume(Request request)
    {
        var payment = Find(request);
        // Pending payments are refused too, and a second call for the same payment ends in a
        // conflict.
        if (payment.State != PaymentState.Valid)
            throw new Refusal(HttpStatusCode.Conflict, "not-consumable", "این پرداخت قابل استفاده نیست");

        payment.State = PaymentState.Consumed;
        return "OK";
    }

    /// <summary>
    /// Lists what is paid but not yet consumed, not what is in the Pending state. App was filled
    /// from AppPackage in Open, so the two request fields must carry the same text to match.
    /// </summary>
    List<Payment> Unconsumed(Request request) =>
        PaymentsOf(request).FindAll(payment => payment.State == PaymentState.Valid && payment.App == request.App);

    Page ShowBank(Visit visit)
    {
        // Only a Pending payment matches, so opening the page again after paying counts as
        // expired.
        var payment =
            payments
                .Values.SelectMany(own => own)
                .FirstOrDefault(payment => payment.PaymentId == visit.Ticket && payment.State == PaymentState.Pending)
            ?? throw Visit.Expired();
        // Merely viewing the page changes nothing; the state moves on only when the button is
        // submitted.
        if (!visit.IsSubmitted)
            return new("این پرداخت آزمایشی است و هیچ پولی جابه‌جا نمی‌شود.", Button: "پرداخت");

        payment.State = PaymentState.Valid;
        return Page.Done;
    }

    List<Payment> PaymentsOf(Request request)
    {
        // The list is keyed by the id of the authorized account.
        var payer = world.Accounts.Authorize(request.UserId, request.LoginToken).Id;
        payments.TryAdd(payer, []);
        return payments[payer];
    }

    sealed record Request(
        string? UserId,
        string? LoginToken,
        string? AppPackage,
        string? App,
        string? Sku,
        string? PaymentId
    );

    sealed record Payment(string PaymentId, string PaymentUrl, string? App, string? Sku)
    {
        /// <summary>
        /// Settable because the stored object is changed in place as the payment advances.
        /// </summary>
        public PaymentState State { get; set; } = PaymentState.Pending;
    }
}
