using Newtonsoft.Json;
using Qel.Common;

namespace Dorvalo.Game.Services.Purchases;

/// <summary>
/// The desktop's billing: it sells the catalog's packs behind a confirmation and takes no money. A purchase stays in
/// its ledger, across restarts, until it is consumed.
/// </summary>
public sealed class LocalStore : Behaviour
{
    const string LedgerKey = "LocalStore.Unconsumed";
    const string NotStarted = "Billing has not been started";

    bool isBound;
    Dialog? confirmation;

    public event Action? BillingSupported;
    public event Action<string>? BillingNotSupported;
    public event Action<StorePurchase>? PurchaseSucceeded;
    public event Action<string>? PurchaseFailed;
    public event Action<List<StorePurchase>>? QuerySucceeded;
    public event Action<string>? QueryFailed;
    public event Action<StorePurchase>? ConsumeSucceeded;
    public event Action<string>? ConsumeFailed;
    public event Action<List<StoreProduct>>? DetailsSucceeded;
    public event Action<string>? DetailsFailed;

    public static LocalStore Instance => field ??= Stage.Host(new LocalStore());

    static IEnumerable<StoreProduct> Products =>
        CatalogManager
            .GetCatalog()
            ?.products?.Select(pack => new StoreProduct(pack.id ?? "", pack.realGem, pack.realPrice))
        ?? [];

    static List<StorePurchase> Ledger
    {
        get => Config.GetPref<List<StorePurchase>>(LedgerKey) ?? [];
        set => Config.SetPref(LedgerKey, value);
    }

    public void StartBilling(string? key)
    {
        isBound = !string.IsNullOrEmpty(key);
        if (isBound)
            BillingSupported?.Invoke();
        else
            BillingNotSupported?.Invoke("The build has no store key");
    }

    public void Unbind() => isBound = false;

    /// <summary>A product whose last purchase is unconsumed is not sold again: that purchase is handed over anew.</summary>
    public void Purchase(string? sku, string payload)
    {
        if (!isBound)
            PurchaseFailed?.Invoke(NotStarted);
        else if (Products.FirstOrDefault(product => product.Sku == sku) is not { } product)
            PurchaseFailed?.Invoke("The store has no such product");
        else
            confirmation ??= Confirm(product, payload);
    }

    public void QueryUnconsumed()
    {
        if (isBound)
            QuerySucceeded?.Invoke(Ledger);
        else
            QueryFailed?.Invoke(NotStarted);
    }

    public void QueryDetails(params string[] skus)
    {
        if (isBound)
            DetailsSucceeded?.Invoke([.. Products.Where(product => skus.Contains(product.Sku))]);
        else
            DetailsFailed?.Invoke(NotStarted);
    }

    public void Consume(string? sku)
    {
        if (!isBound || Unconsumed(sku) is not { } purchase)
        {
            ConsumeFailed?.Invoke(isBound ? "The product is not owned" : NotStarted);
            return;
        }

        Ledger = Ledger.FindAll(other => other.ProductId != sku);
        ConsumeSucceeded?.Invoke(purchase);
    }

    protected override void OnUpdate()
    {
        if (confirmation == null || !Keyboard.WasReleased(Key.Escape))
            return;

        confirmation.Close();
        Cancel();
    }

    static StorePurchase? Unconsumed(string? sku) => Ledger.Find(purchase => purchase.ProductId == sku);

    static StorePurchase Sell(string sku, string payload)
    {
        var token = Guid.NewGuid().ToString("N");
        var purchase = new StorePurchase
        {
            PackageName = Device.AppIdentifier,
            OrderId = token,
            ProductId = sku,
            DeveloperPayload = payload,
            Type = "consumable",
            PurchaseTime = Clock.Now.ToTimeStampMilliseconds(),
            PurchaseToken = token,
            Signature = "",
        };
        purchase.OriginalJson = JsonConvert.SerializeObject(purchase);
        Ledger = [.. Ledger, purchase];
        return purchase;
    }

    Dialog Confirm(StoreProduct product, string payload)
    {
        var unconsumed = Unconsumed(product.Sku);
        var offer =
            unconsumed == null
                ? $"{product.Gems} الماس به قیمت {product.Price} تومان"
                : $"خرید ناتمام {product.Gems} الماس از سر گرفته می‌شود.";
        var dialog = Dialog.Open(
            Dialog.GetTitleElement("خرید آزمایشی"),
            Dialog.GetTextElement(offer),
            Dialog.GetTextElement("این خرید واقعی نیست و هیچ پولی از شما گرفته نمی‌شود."),
            Dialog.GetButtonElement("انصراف", Cancel, spriteInd: 1),
            Dialog.GetButtonElement("تایید خرید", Accept)
        );

        // Like a store's own window, it lies over the whole game and its loading page.
        dialog.Node.KeepAcrossScenes();
        dialog.Node.Order = int.MaxValue;
        return dialog;

        void Accept()
        {
            confirmation = null;
            PurchaseSucceeded?.Invoke(unconsumed ?? Sell(product.Sku, payload));
        }
    }

    void Cancel()
    {
        confirmation = null;
        PurchaseFailed?.Invoke("Cancelled by the player");
    }
}
