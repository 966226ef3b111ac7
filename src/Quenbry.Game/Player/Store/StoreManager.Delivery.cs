using System.Diagnostics.CodeAnalysis;

namespace Com.Tarvosk.Store;

// The platform's news, handed to the purchase that it is about. Whatever has a receipt was paid for, so it is never closed here.
public partial class StoreManager
{
    public DeliveryAnswer ProcessPurchase(PlatformProduct? product)
    {
        Logger.Trace($"ProcessPurchase: args[{product}] transactionID[{OrNotAvailable(product?.TransactionId)}]");
        if (!IsValidDelivery(product, out var row))
        {
            Logger.Warn("ProcessPurchase invalid args, could be due to user cancellation");
            CloseAsFailed(product);
            return product is { HasReceipt: true } ? DeliveryAnswer.Pending : DeliveryAnswer.Complete;
        }

        if (purchases.Find(purchase => purchase.Holds(product)) is { } known)
            known.DeliveredAgain(product);
        else if (purchases.Find(purchase => purchase.IsPaidBy(product)) is { } tapped)
            tapped.OnPaid(product);
        else
            OnPendingTransactionReceived(row, product);
        return DeliveryAnswer.Pending;
    }

    public void OnPurchaseFailed(PlatformProduct? product, PurchaseFailure reason, string message)
    {
        Logger.Warn($">>> OnPurchaseFailed (with description): [productId: {product?.Id}, message: {message}, reason: {reason}]");
        OnPurchaseFailed(product, reason);
    }

    public void OnPurchaseFailed(PlatformProduct? product, PurchaseFailure reason)
    {
        Logger.Warn($">>> OnPurchaseFailed: [{reason}]");

        // A receipt says that it may have been paid for after all. The server judges it as it judges any delivery, so the
        // player hears its answer, and the purchase is granted once or refused for good.
        if (IsValidDelivery(product, out _))
        {
            ProcessPurchase(product);
            return;
        }

        if (product is { HasReceipt: false })
            DeleteProductPurchase(product);
        if (!HasTransaction)
            Logger.Warn($"OnPurchaseFailed: Could not find a current transaction [{reason}]");

        CloseAsFailed(product);
    }

    internal static string OrNotAvailable(string? text) => string.IsNullOrEmpty(text) ? "N/A" : text;

    static bool IsValidProduct([NotNullWhen(true)] PlatformProduct? product) => product is { HasReceipt: true, StoreSpecificId: not "" };

    /// <summary>A paid purchase of a product that the game sells: one that the server is asked to fulfil.</summary>
    static bool IsValidDelivery([NotNullWhen(true)] PlatformProduct? product, [NotNullWhen(true)] out StoreProductVO? row)
    {
        row = IsValidProduct(product) && product.TransactionId != "" ? GetVOFromProduct(product) : null;
        return row is not null;
    }

    static StoreProductVO? GetVOFromProduct(PlatformProduct product) => Config.GetStoreProductVo(product.Id);

    /// <summary>The tap still with the platform, for news that has no transaction to tell it by.</summary>
    StorePurchase? TapAwaiting(PlatformProduct? product) =>
        purchases.Find(purchase => purchase.Stage == StorePurchase.PurchaseStage.AtPlatform && (product is null || product.Id == purchase.ProductVO.Id));

    void CloseAsFailed(PlatformProduct? product)
    {
        var tapped = TapAwaiting(product);

        // News of some other product must not end an open purchase, nor tell the screens that it has ended.
        if (tapped is null && HasTransaction)
            return;

        tapped?.Cancel();
        ClearCurrentTransaction();
        Raise(StoreManagerEvent.OnPurchaseFailed);
    }

    void OnPendingTransactionReceived(StoreProductVO row, PlatformProduct product)
    {
        // The server accepts a receipt only once, so it is not spent on a product that cannot be granted.
        if (!CanGrant(row) || controller is null)
            return;

        var purchase = StorePurchase.Delivered(row, product, controller);
        ClearCurrentTransaction();
        purchases.Add(purchase);
        purchase.Take();
    }

    /// <summary>Forgets the purchases that are closed, but for the refused ones.</summary>
    void ClearCurrentTransaction()
    {
        Logger.Debug("Invoked ClearCurrentTransaction");
        purchases.RemoveAll(purchase => !purchase.IsOpen && purchase.Stage != StorePurchase.PurchaseStage.Refused);
    }

    void DeleteProductPurchase(PlatformProduct? product)
    {
        Logger.Debug($"Received DeleteProductPurchase for product [{product}] Transaction id[ {OrNotAvailable(product?.TransactionId)}]");
        if (controller is not null && product is not null)
            StorePurchase.CloseUnpaid(product, controller);
    }

    void OnLobbyReady(BaseSystemEvent lobbyEvent)
    {
        foreach (var purchase in purchases.ToList())
            purchase.TryNow();
    }
}
