using System.Diagnostics.CodeAnalysis;

namespace Com.Tarvosk.Store;

// The platform's side of a purchase. Whatever has a receipt was paid for, so it is never closed here.
public partial class StoreManager
{
    /// <summary>Paid purchases that are not the open one, waiting for their turn.</summary>
    readonly Queue<StorePurchase> waitingDeliveries = new();

    public DeliveryAnswer ProcessPurchase(PlatformProduct? product)
    {
        Logger.Trace($"ProcessPurchase: args[{product}] transactionID[{OrNotAvailable(product?.TransactionId)}]");
        if (!IsValidDelivery(product, out var row))
        {
            Logger.Warn("ProcessPurchase invalid args, could be due to user cancellation");
            CloseAsFailed(product, StorePurchaseStateEnum.ExternalFailed);
            return product is { HasReceipt: true } ? DeliveryAnswer.Pending : DeliveryAnswer.Complete;
        }

        if (IsInHand(product))
            return DeliveryAnswer.Pending;

        if (PurchaseAwaiting(product) is { } open)
        {
            open.Product = product;
            open.State = StorePurchaseStateEnum.ExternalSuccess;
            AwardPurchase(open);
        }
        else
        {
            OnPendingTransactionReceived(row, product);
        }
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
        if (currentTransaction is null)
            Logger.Warn($"OnPurchaseFailed: Could not find a current transaction [{reason}]");

        CloseAsFailed(product, reason == PurchaseFailure.Cancelled ? StorePurchaseStateEnum.ExternalCancelled : StorePurchaseStateEnum.ExternalFailed);
    }

    static string OrNotAvailable(string? text) => string.IsNullOrEmpty(text) ? "N/A" : text;

    static bool IsValidProduct([NotNullWhen(true)] PlatformProduct? product) => product is { HasReceipt: true, StoreSpecificId: not "" };

    /// <summary>A paid purchase of a product that the game sells: one that the server is asked to fulfil.</summary>
    static bool IsValidDelivery([NotNullWhen(true)] PlatformProduct? product, [NotNullWhen(true)] out StoreProductVO? row)
    {
        row = IsValidProduct(product) && product.TransactionId != "" ? GetVOFromProduct(product) : null;
        return row is not null;
    }

    static StoreProductVO? GetVOFromProduct(PlatformProduct product) => Config.GetStoreProductVo(product.Id);

    bool IsInHand(PlatformProduct product) =>
        currentTransaction?.TransactionId == product.TransactionId || waitingDeliveries.Any(waiting => waiting.TransactionId == product.TransactionId);

    /// <summary>The open purchase, if it is still with the platform and the platform's answer can be about it.</summary>
    StorePurchase? PurchaseAwaiting(PlatformProduct? product) =>
        currentTransaction is { State: StorePurchaseStateEnum.ExternalInitiated } open && (product is null || product.Id == open.ProductVO.Id) ? open : null;

    void CloseAsFailed(PlatformProduct? product, StorePurchaseStateEnum state)
    {
        var open = PurchaseAwaiting(product);

        // News of some other product must not end the open purchase, nor tell the screens that it has ended.
        if (open is null && currentTransaction is not null)
            return;

        open?.State = state;
        ClearCurrentTransaction();
        Raise(StoreManagerEvent.OnPurchaseFailed);
    }

    void OnPendingTransactionReceived(StoreProductVO row, PlatformProduct product)
    {
        // The server accepts a receipt only once, so it is not spent on a product that cannot be granted.
        if (!CanGrant(row))
            return;

        waitingDeliveries.Enqueue(new StorePurchase(row) { Product = product, State = StorePurchaseStateEnum.ExternalSuccess, IsLate = true });
        TakeNextDelivery();
    }

    void TakeNextDelivery()
    {
        if (currentTransaction is null && waitingDeliveries.TryDequeue(out currentTransaction))
            AwardPurchase(currentTransaction);
    }

    void ClearCurrentTransaction()
    {
        Logger.Debug("Invoked ClearCurrentTransaction");
        currentTransaction = null;
        TakeNextDelivery();
    }

    void DeleteProductPurchase(PlatformProduct? product)
    {
        Logger.Debug($"Received DeleteProductPurchase for product [{product}] Transaction id[ {OrNotAvailable(product?.TransactionId)}]");
        if (product is { TransactionId: not "" })
            controller?.Confirm(product);
    }
}
