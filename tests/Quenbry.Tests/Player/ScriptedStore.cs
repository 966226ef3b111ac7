namespace Quenbry.Tests.Player;

/// <summary>A platform store that does only what a test tells it to, apart from starting and delivering what is unconfirmed.</summary>
sealed class ScriptedStore : IPurchaseClient, IPurchaseController
{
    int transactions;
    (string ProductId, string TapId)? tap;

    public bool IsAvailable { get; set; } = true;

    public List<PlatformProduct> Unconfirmed { get; } = [];

    public IReadOnlyList<PlatformProduct> Products { get; private set; } = [];

    public GameOptions Options => Quenbry.Offline.OfflineServices.CreateOptions() with { Store = this };

    static StoreManager Listener => GameEngine.GetService<StoreManager>();

    public void Initialize(IPurchaseListener listener, IReadOnlyList<CatalogueEntry> catalogue) =>
        Quenbry.Offline.OfflineServices.AnswerLater(() =>
        {
            if (!IsAvailable)
            {
                listener.OnInitializeFailed(StoreStartFailure.StoreUnavailable, "The store is shut");
                return;
            }

            Products = [.. catalogue.Select(entry => Offer(entry.Id))];
            listener.OnInitialized(this);
            Unconfirmed.ToList().ForEach(product => listener.ProcessPurchase(product));
        });

    /// <summary>The next payment of the product is this tap's.</summary>
    public void Buy(PlatformProduct product, string tapId) => tap = (product.Id, tapId);

    public void Confirm(PlatformProduct product) => Unconfirmed.Remove(product);

    /// <summary>Takes the payment without telling the game: the tap's, when one of the product waits, else one made elsewhere.</summary>
    public PlatformProduct Charge(string productId)
    {
        var tapId = tap?.ProductId == productId ? tap.Value.TapId : "";
        if (tapId != "")
            tap = null;
        Unconfirmed.Add(Offer(productId) with { TransactionId = $"t{++transactions}", Receipt = $"receipt-{transactions}", TapId = tapId });
        return Unconfirmed[^1];
    }

    public void Deliver(PlatformProduct product)
    {
        if (Listener.ProcessPurchase(product) == DeliveryAnswer.Complete)
            Confirm(product);
    }

    static PlatformProduct Offer(string id) => new(id, id + "_ggl", 0.99m, "USD", "$0.99");
}
