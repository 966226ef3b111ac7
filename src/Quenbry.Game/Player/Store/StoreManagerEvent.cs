namespace Com.Tarvosk.Store;

public class StoreManagerEvent : BaseSystemEvent
{
    public const string OnStoreInitialized = "StoreManagerEvent.OnStoreInitialized";
    public const string OnStoreInitializationFailed = "StoreManagerEvent.OnStoreInitializationFailed";
    public const string OnPurchaseSuccess = "StoreManagerEvent.OnPurchaseSuccess";

    /// <summary>Also raised when the player backs out of the platform's dialog.</summary>
    public const string OnPurchaseFailed = "StoreManagerEvent.OnPurchaseFailed";

    /// <summary>
    /// The server's answer about a tapped purchase was lost, or a failure that did not refuse the receipt, so it may or may not
    /// have taken the receipt; or the grant of any purchase could not be saved, raised once for it whether or not a screen
    /// waits. The purchase stays open and is tried again, later and later, and at the next start; its outcome is raised
    /// then with no screen awaiting it.
    /// </summary>
    public const string OnPurchaseDelayed = "StoreManagerEvent.OnPurchaseDelayed";

    /// <summary>
    /// For a purchase that ends with nothing granted and nothing to come. No purchase of this store ends so: a receipt that
    /// the server had already fulfilled was paid for, and its items are granted once, or were granted before.
    /// </summary>
    public const string OnPurchaseCanceled = "StoreManagerEvent.OnPurchaseCanceled";

    public const string OnPurchaseRequest = "StoreManagerEvent.OnPurchaseRequest";
    public const string OnFreePurchaseRequest = "StoreManagerEvent.OnFreePurchaseRequest";
    public const string OnOpenStoreRequest = "StoreManagerEvent.OnOpenStoreRequest";
    public const string OnPendingPurchaseFound = "StoreManagerEvent.OnPendingPurchaseFound";
    public const string OnExternalPurchaseRequest = "StoreManagerEvent.OnExternalPurchaseRequest";

    public StoreManagerEvent(string eventName, StorePurchase? transaction, PurchaseStoreProductServiceResponse? response) : base(eventName)
    {
        Transaction = transaction;
        StoreProductServiceResponse = response;
    }

    public StoreManagerEvent(string eventName, StoreProductVO productVo, bool hideMainContent) : base(eventName)
    {
        ExternalPurchaseRequestVo = productVo;
        HideMainContent = hideMainContent;
    }

    public StorePurchase? Transaction { get; }

    public PurchaseStoreProductServiceResponse? StoreProductServiceResponse { get; }

    public StoreProductVO? ExternalPurchaseRequestVo { get; }

    public bool HideMainContent { get; }
}
