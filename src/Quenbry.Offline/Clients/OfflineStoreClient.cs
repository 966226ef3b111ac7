namespace Quenbry.Offline;

/// <summary>A store that takes no money. Like a real one, it keeps each purchase until the game confirms it.</summary>
sealed class OfflineStoreClient : IPurchaseClient
{
    readonly StoredRecord<List<Order>> unconfirmed = new("store.json");

    public void Initialize(IPurchaseListener listener, IReadOnlyList<CatalogueEntry> catalogue) =>
        OfflineServices.AnswerLater(() =>
        {
            listener.OnInitialized(new Controller(listener, [.. catalogue.Select(entry => Offer(entry.Id))], unconfirmed));
            foreach (var order in unconfirmed.Value.ToList())
                listener.ProcessPurchase(order.Deliver());
        });

    // XXX is the standard code for "no currency".
    static PlatformProduct Offer(string id) => new(id, id, Price: 0, CurrencyCode: "XXX", PriceText: "Free");

    sealed record Order(string ProductId, string TransactionId, string Receipt)
    {
        public PlatformProduct Deliver() => Offer(ProductId) with { TransactionId = TransactionId, Receipt = Receipt };
    }

    sealed class Controller(IPurchaseListener listener, IReadOnlyList<PlatformProduct> products, StoredRecord<List<Order>> unconfirmed) : IPurchaseController
    {
        public IReadOnlyList<PlatformProduct> Products => products;

        public void Buy(PlatformProduct product, string tapId) =>
            PurchaseSheet.Show(GameEngine.GetVo<StoreProductVO>(product.Id), isAccepted =>
            {
                if (isAccepted)
                    Place(product, new Order(product.Id, Guid.NewGuid().ToString(), $"test-receipt-{Guid.NewGuid():N}"), tapId);
                else
                    OfflineServices.AnswerLater(() => listener.OnPurchaseFailed(product, PurchaseFailure.Cancelled));
            });

        public void Confirm(PlatformProduct product)
        {
            if (unconfirmed.Value.RemoveAll(order => order.TransactionId == product.TransactionId) > 0)
                unconfirmed.Save();
        }

        /// <summary>
        /// Like a platform that cannot take a payment, it takes none that it has not written down: an order that only its
        /// memory held would be gone at the next start, though the game may have granted it and the server taken its receipt.
        /// </summary>
        void Place(PlatformProduct product, Order order, string tapId)
        {
            unconfirmed.Value.Add(order);
            if (unconfirmed.Save())
            {
                // The tap's id goes with this delivery alone; at a later start the order is one that no tap made.
                OfflineServices.AnswerLater(() => listener.ProcessPurchase(order.Deliver() with { TapId = tapId }));
                return;
            }

            unconfirmed.Value.Remove(order);
            OfflineServices.AnswerLater(() => listener.OnPurchaseFailed(product, PurchaseFailure.StoreUnavailable, "The order could not be written down, so nothing was charged"));
        }
    }
}
