namespace Com.Tarvosk.Store;

// The game server's side of a purchase.
public partial class StoreManager
{
    void AwardPurchase(StorePurchase purchase)
    {
        Logger.Debug("Invoked TryAwardPurchase");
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

        var contents = new ProductContents(row);
        if (contents.IsEmpty)
        {
            Logger.Warn($"StoreManager.OnProductPurchaseServiceSuccess: Invalid product type [{StoreUtils.GetStoreProductEnum(row)}]");
            OnProductPurchaseServiceFailure(purchase, service);
            return;
        }

        contents.GrantTo(GameEngine.GetService<PlayerInventory>());
        GameEngine.GetService<PlayerManager>().SavePlayerData();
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

    void OnProductPurchaseServiceFailure(StorePurchase purchase, IRemoteService service)
    {
        if (service.Response?.GetResultCode == ServicesErrorCodes.STORE_RECEIPT_ALREADY_FULFILLED)
        {
            Logger.Debug("Purchase service returned STORE_RECEIPT_ALREADY_FULFILLED");
            DeleteProductPurchase(purchase.Product);
            ClearCurrentTransaction();
            Raise(StoreManagerEvent.OnPurchaseCanceled);
            return;
        }

        // It stays unconfirmed, so the platform delivers it again at the next store start.
        Logger.Debug($"ProductPurchaseServiceFailed. CurrentTransaction:{purchase} {service.Response?.GetErrorDetails}");
        purchase.State = StorePurchaseStateEnum.InternalFailed;
        ClearCurrentTransaction();
        Report(AnalyticsManager.PURCHASE_FAILED, purchase);
        Raise(StoreManagerEvent.OnPurchaseFailed, purchase);
    }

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
