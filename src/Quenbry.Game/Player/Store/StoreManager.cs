namespace Com.Tarvosk.Store;

/// <summary>
/// Sells the configured products, one at a time: the platform takes the payment, the game server verifies the receipt,
/// the items are granted and saved, and only then is the purchase confirmed with the platform.
/// </summary>
public partial class StoreManager(IPurchaseClient client) : IService, IPurchaseListener
{
    public delegate void StorePurchaseDelegate(StoreManager manager, StorePurchase purchase);

    IPurchaseController? controller;

    /// <summary>
    /// This run's purchases that are still open: at most one tap, and the paid ones that the platform delivered on their
    /// own; and the refused ones, which a delivery of the same receipt finds closed already.
    /// </summary>
    readonly List<StorePurchase> purchases = [];

    public bool IsInitialized { get; private set; }

    public bool HasTransaction => purchases.Exists(purchase => purchase.IsOpen);

    /// <summary>A tap of this run whose outcome a store screen still waits for.</summary>
    public bool IsTapAwaited => purchases.Exists(purchase => purchase.IsOpen && purchase.IsAwaited);

    /// <summary>Every open purchase has had all its tries of this run, and waits for the next start.</summary>
    public bool IsLeftToNextStart => HasTransaction && purchases.TrueForAll(purchase => !purchase.IsOpen || purchase.IsLeftToNextStart);

    static CMSConfig Config => GameEngine.Config.CMS_Config;

    /// <summary>May be called again after a failed start.</summary>
    public void Init()
    {
        Logger.Trace("Initializing Store Manager");
        GameEngine.SystemEvents.AddListener(LobbyEvent.ON_LOBBY_READY, OnLobbyReady);
        client.Initialize(this, [.. Config.StoreProductVO.Select(ToCatalogueEntry)]);
    }

    /// <summary>Answers null when the purchase is refused; otherwise its outcome follows on the bus.</summary>
    public StorePurchase? StartPurchase(StoreProductVO productVo, StorePurchaseDelegate? callback = null)
    {
        if (purchases.Find(purchase => purchase.IsOpen) is { } open)
        {
            Logger.Warn($"An ongoing purchase is taking place, aborting StartPurchase request. CurrentTransaction: {open}");
            return null;
        }

        if (controller is null || GetPlatformProductFromVoId(productVo.Id) is not { } product)
        {
            Logger.Warn($"Product not found in catalog [{productVo.Id}]");
            return null;
        }

        if (!CanGrant(productVo))
            return null;

        var purchase = StorePurchase.Tapped(productVo, callback, controller);
        ClearCurrentTransaction();
        purchases.Add(purchase);
        Logger.Trace($"Initiating purchase [{productVo.Id}]");
        controller.Buy(product, purchase.InternalTransactionId);
        return purchase;
    }

    public PlatformProduct? GetPlatformProductFromVoId(string voId) => controller?.Products.FirstOrDefault(product => product.Id == voId);

    public (double Price, string IsoCurrencyCode, string LocalizedPriceString) GetProductLocalizedPrice(string productVoId)
    {
        if (GetPlatformProductFromVoId(productVoId) is { } product)
            return ((double)product.Price, product.CurrencyCode, product.PriceText);

        Logger.Warn($"Could not find a matching product in the platform store for [{productVoId}]");
        return (0, "$", "$0.0.");
    }

    public void OnInitialized(IPurchaseController controller)
    {
        this.controller = controller;
        IsInitialized = true;
        Logger.Trace($"Store initialized with [{controller.Products.Count}] products");
        Raise(StoreManagerEvent.OnStoreInitialized);
    }

    public void OnInitializeFailed(StoreStartFailure reason) => OnInitializeFailed(reason, reason.ToString());

    public void OnInitializeFailed(StoreStartFailure reason, string message)
    {
        IsInitialized = false;
        Logger.Error(message);
        Raise(StoreManagerEvent.OnStoreInitializationFailed);
    }

    static CatalogueEntry ToCatalogueEntry(StoreProductVO row) =>
        new(row.Id, new Dictionary<string, string> { ["GooglePlay"] = row.Id + "_ggl", ["AppleAppStore"] = row.Id + "_apl" });

    static bool CanGrant(StoreProductVO row)
    {
        if (!new ProductContents(row).IsEmpty)
            return true;

        Logger.Warn($"Product [{row.Id}] of type [{StoreUtils.GetStoreProductEnum(row)}] has nothing to grant");
        return false;
    }

    internal static void Raise(string eventName, StorePurchase? transaction = null, PurchaseStoreProductServiceResponse? response = null) =>
        GameEngine.SystemEvents.DispatchEvent(new StoreManagerEvent(eventName, transaction, response));
}
