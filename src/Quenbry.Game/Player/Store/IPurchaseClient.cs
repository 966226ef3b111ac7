namespace Com.Tarvosk.Store;

/// <summary>The platform's store. It answers its listener on the main thread, in a later frame.</summary>
public interface IPurchaseClient
{
    /// <summary>Once the catalogue is ready, the client delivers again every purchase that was paid for but never confirmed.</summary>
    void Initialize(IPurchaseListener listener, IReadOnlyList<CatalogueEntry> catalogue);
}

/// <summary>A store whose catalogue is ready.</summary>
public interface IPurchaseController
{
    IReadOnlyList<PlatformProduct> Products { get; }

    /// <summary>The payment, when it is made, is delivered with <paramref name="tapId"/>, so the game knows it from older ones.</summary>
    void Buy(PlatformProduct product, string tapId);

    /// <summary>Closes a delivered purchase for good.</summary>
    void Confirm(PlatformProduct product);
}

public interface IPurchaseListener
{
    void OnInitialized(IPurchaseController controller);

    void OnInitializeFailed(StoreStartFailure reason);

    void OnInitializeFailed(StoreStartFailure reason, string message);

    DeliveryAnswer ProcessPurchase(PlatformProduct? product);

    void OnPurchaseFailed(PlatformProduct? product, PurchaseFailure reason);

    void OnPurchaseFailed(PlatformProduct? product, PurchaseFailure reason, string message);
}

public enum StoreStartFailure { StoreUnavailable, EmptyCatalogue }

public enum PurchaseFailure { Cancelled, Declined, StoreUnavailable }

/// <summary>A pending purchase stays with the platform until it is confirmed.</summary>
public enum DeliveryAnswer { Complete, Pending }

/// <summary>A consumable product, with the id that each store knows it by.</summary>
public sealed record CatalogueEntry(string Id, IReadOnlyDictionary<string, string> StoreIds);

/// <summary>A product as the platform offers it; a delivered one also has a transaction id and a receipt.</summary>
public sealed record PlatformProduct(string Id, string StoreSpecificId, decimal Price, string CurrencyCode, string PriceText)
{
    public string TransactionId { get; init; } = "";

    public string Receipt { get; init; } = "";

    /// <summary>The id of the tap that paid for it, handed back by the platform; empty for a payment that no tap of this run made.</summary>
    public string TapId { get; init; } = "";

    public bool HasReceipt => Receipt != "";

    /// <summary>Leaves out the receipt, which must not reach a log.</summary>
    public override string ToString() => Id;
}
