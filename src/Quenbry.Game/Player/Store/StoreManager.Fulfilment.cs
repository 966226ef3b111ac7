namespace Com.Tarvosk.Store;

// The game server's side of a purchase.
public partial class StoreManager
{
    static PlayerManager Player => GameEngine.GetService<PlayerManager>();

    void AwardPurchase(StorePurchase purchase)
    {
        Logger.Debug("Invoked TryAwardPurchase");
        if (IsGranted(purchase))
        {
            // Granted in an earlier run that ended before the platform heard of it, or earlier in this one.
            Logger.Debug($"Already granted, confirming {purchase}");
            CloseAsFulfilledBefore(purchase);
            return;
        }

        Logger.Debug($"Dispatching request for {purchase}");
        purchase.State = StorePurchaseStateEnum.InternalProcessing;
        GameEngine.GetService<GatewayManager>().InvokeService(new PurchaseStoreProductService(
            purchase.ProductVO.Id, purchase.Receipt, purchase.TransactionId,
            service => OnProductPurchaseServiceSuccess(purchase, service),
            service => OnProductPurchaseServiceFailure(purchase, service)));
    }

    void OnProductPurchaseServiceSuccess(StorePurchase purchase, IRemoteService service)
    {
        var response = service.Response as PurchaseStoreProductServiceResponse;
        var row = Config.GetStoreProductVo(response?.ProductId ?? "");
        if (row is null)
        {
            Logger.Warn($"StoreManager.OnProductPurchaseServiceSuccess: purchasedProductVo not found response.ProductId:[{response?.ProductId} falling back to currentTransaction.ProductVO]");
            row = purchase.ProductVO;
        }
        else if (new ProductContents(row).IsEmpty)
        {
            // The server has taken the receipt, so what the player chose, which was sold only because it grants something, is owed.
            Logger.Warn($"StoreManager.OnProductPurchaseServiceSuccess: Invalid product type [{StoreUtils.GetStoreProductEnum(row)}] of [{row.Id}], granting [{purchase.ProductVO.Id}]");
            row = purchase.ProductVO;
        }

        Grant(purchase, row, response);
    }

    void OnProductPurchaseServiceFailure(StorePurchase purchase, IRemoteService service)
    {
        switch (service.Response?.GetResultCode)
        {
            case ServicesErrorCodes.STORE_RECEIPT_ALREADY_FULFILLED:
                OnAlreadyFulfilled(purchase, service);
                break;
            case { } code when IsRefusal(code):
                Refuse(purchase, service.Response.GetErrorDetails);
                break;
            default:
                KeepOpen(purchase, service.Response?.GetErrorDetails ?? "no answer");
                break;
        }
    }

    /// <summary>
    /// Whether the server judged the receipt itself, so that no later try can change its answer. Every other failure, its
    /// own or its receipt checker's, may have come after it took the receipt, and only asking again tells.
    /// </summary>
    static bool IsRefusal(int code) => code is ServicesErrorCodes.STORE_PLATFORM_NOT_SUPPORTED
        or ServicesErrorCodes.STORE_PRODUCT_NOT_FOUND
        or ServicesErrorCodes.STORE_INVALID_PURCHASE
        or ServicesErrorCodes.STORE_COULD_NOT_READ
        or ServicesErrorCodes.STORE_MALFORMED_DATA
        or ServicesErrorCodes.STORE_RECEIPT_NOT_AUTHENTICATED
        or ServicesErrorCodes.STORE_RECEIPT_VALID_BUT_SUBSCRIPTION_EXPIRED
        or ServicesErrorCodes.STORE_INVALID_RECEIPT_PARAM;

    void OnAlreadyFulfilled(StorePurchase purchase, IRemoteService service)
    {
        Logger.Debug("Purchase service returned STORE_RECEIPT_ALREADY_FULFILLED");
        if (IsGranted(purchase))
        {
            CloseAsFulfilledBefore(purchase);
            return;
        }

        // The server took the receipt on an earlier try whose reply never arrived, so the items are still owed.
        Logger.Debug($"Granting what the server fulfilled without a reply: {purchase}");
        Grant(purchase, purchase.ProductVO, service.Response as PurchaseStoreProductServiceResponse);
    }

    void Grant(StorePurchase purchase, StoreProductVO row, PurchaseStoreProductServiceResponse? response)
    {
        // A grant that cannot be saved would be gone at the next start, so none is made while the game cannot be saved.
        // A failed save is tried again here, as nothing else may save for a long while once the disk takes writes again.
        // Left unconfirmed, the purchase is tried again, and comes back at the next start.
        if (!Player.IsSaved && !Player.SavePlayerDataNow())
        {
            KeepOpen(purchase, "the game cannot be saved");
            return;
        }

        new ProductContents(row).GrantTo(GameEngine.GetService<PlayerInventory>());
        Player.Data.GrantedTransactionIds.Add(purchase.TransactionId);

        // On disk before the platform hears that the purchase is done with.
        if (!Player.SavePlayerDataNow())
        {
            // Kept unconfirmed as well: whether a later save or the platform's next delivery comes first, it is granted once.
            Logger.Warn($"A granted purchase could not be saved and stays open: {purchase}");
            purchase.IsGrantedUntold = true;
            KeepOpen(purchase, "the grant could not be saved");
            return;
        }

        Succeed(purchase, response);
    }

    void Succeed(StorePurchase purchase, PurchaseStoreProductServiceResponse? response)
    {
        purchase.IsGrantedUntold = false;
        purchase.State = StorePurchaseStateEnum.InternalSuccess;
        Report(AnalyticsManager.PURCHASE_SUCCESS, purchase);
        try
        {
            Raise(StoreManagerEvent.OnPurchaseSuccess, purchase, response);
        }
        finally
        {
            // A listener that fails must not leave the store shut.
            ConfirmPurchase(purchase);
            ClearCurrentTransaction();
        }
    }

    /// <summary>Closes the purchase for good: the platform is told that it is done with, so it never comes back to be granted.</summary>
    void Refuse(StorePurchase purchase, string reason)
    {
        Logger.Debug($"ProductPurchaseServiceFailed. CurrentTransaction:{purchase} {reason}");
        purchase.State = StorePurchaseStateEnum.InternalFailed;
        DeleteProductPurchase(purchase.Product);
        ClearCurrentTransaction();
        Report(AnalyticsManager.PURCHASE_FAILED, purchase);
        Raise(StoreManagerEvent.OnPurchaseFailed, purchase);
    }

    /// <summary>
    /// Confirms a purchase granted before, once the grant is on disk: one granted in this run may not have been saved. Its
    /// items are in the inventory, so a player who has not heard of them yet, or a screen that waits, is told that it arrived.
    /// </summary>
    void CloseAsFulfilledBefore(StorePurchase purchase)
    {
        if (!Player.SavePlayerDataNow())
        {
            KeepOpen(purchase, "the grant could not be saved");
            return;
        }

        if (purchase.IsGrantedUntold || !purchase.IsLate)
        {
            Succeed(purchase, null);
            return;
        }

        // Granted in an earlier run, which the platform never heard of: its items came then, and nothing new arrives now.
        DeleteProductPurchase(purchase.Product);
        ClearCurrentTransaction();
    }

    static bool IsGranted(StorePurchase purchase) => Player.Data.GrantedTransactionIds.Contains(purchase.TransactionId);

    void ConfirmPurchase(StorePurchase purchase)
    {
        Logger.Debug("Invoked ConfirmPurchase");
        if (controller is not null && purchase.Product is { TransactionId: not "" } product)
            controller.Confirm(product);
        else
            Logger.Warn("ConfirmPurchase: Invalid transaction.");
    }

    static void Report(string eventType, StorePurchase purchase) =>
        GameEngine.GetService<AnalyticsManager>().RecordPurchase(
            eventType, purchase.ProductVO.Id, purchase.Product?.Price ?? 0, 1,
            OrNotAvailable(purchase.Product?.CurrencyCode), purchase.StoreId, OrNotAvailable(purchase.TransactionId));
}
