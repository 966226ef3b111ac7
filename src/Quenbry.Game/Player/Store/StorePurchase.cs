namespace Com.Tarvosk.Store;

/// <summary>
/// One purchase's whole life, from the tap or the platform's delivery until it is closed, with every move between its
/// stages. Confirming with the platform is the one step that cannot be undone, so it is taken only for a grant that is
/// saved or a receipt that the server judged false; after any other failure the purchase stays with the platform and is
/// tried again, later and later, and at the next start.
/// </summary>
public sealed class StorePurchase
{
    public enum PurchaseStage
    {
        /// <summary>Tapped, and with the platform's payment dialog.</summary>
        AtPlatform,

        /// <summary>Paid for, and waiting for its next try with the server.</summary>
        Paid,

        /// <summary>With the server.</summary>
        Sent,

        /// <summary>Its items are in the inventory, but the save that holds them failed.</summary>
        GrantedUnsaved,

        /// <summary>Granted and saved; the platform hears of it next.</summary>
        Granted,

        Confirmed,

        /// <summary>The server judged its receipt false: confirmed, and never granted.</summary>
        Refused,

        /// <summary>Never paid for: the player backed out, or the platform failed.</summary>
        Cancelled,
    }

    /// <summary>
    /// The server's answers that judge the receipt itself, which no later try can change. Every other failure is about the
    /// server, its set-up or its receipt checker, or came after it took the receipt, and only asking again tells:
    /// an error that it does not name (400), a platform or product it does not know yet (401, 402), a request it could not read (404, 405, 412), its own
    /// secret or sandbox (407, 410), a checker that is down or answered nonsense (408, 411), and a valid receipt that it
    /// takes for an expired subscription (409), which a consumable never is.
    /// </summary>
    static readonly HashSet<int> Refusals =
    [
        // The receipt is for no purchase that the platform made.
        ServicesErrorCodes.STORE_INVALID_PURCHASE,

        // The platform's checker says that the receipt is not its own.
        ServicesErrorCodes.STORE_RECEIPT_NOT_AUTHENTICATED,
    ];

    /// <summary>
    /// The wait before each try after a failed one, or a grant's save after a failed save. After the last, this run sends
    /// it no more, and the platform's delivery at the next start takes it up.
    /// </summary>
    public static readonly IReadOnlyList<TimeSpan> RetryWaits = Array.AsReadOnly([.. new[] { 20, 40, 80, 160, 300 }.Select(seconds => TimeSpan.FromSeconds(seconds))]);

    readonly IPurchaseController platform;
    Routine? retry;
    TimeSpan retryWait;
    float retryScheduledAt;
    int failedTries;
    bool isToldUnsaved;

    StorePurchase(StoreProductVO productVo, StoreManager.StorePurchaseDelegate? callback, IPurchaseController platform, PurchaseStage stage)
    {
        ProductVO = GrantedVO = productVo;
        CallbackDelegate = callback;
        this.platform = platform;
        Stage = stage;
    }

    /// <summary>A purchase that the player has just asked for, whose outcome a store screen waits for.</summary>
    public static StorePurchase Tapped(StoreProductVO productVo, StoreManager.StorePurchaseDelegate? callback, IPurchaseController platform) =>
        new(productVo, callback, platform, PurchaseStage.AtPlatform) { IsAwaited = true };

    /// <summary>A paid purchase that no screen waits for: one of an earlier run, or one that crossed a tap.</summary>
    public static StorePurchase Delivered(StoreProductVO productVo, PlatformProduct product, IPurchaseController platform) =>
        new(productVo, null, platform, PurchaseStage.Paid) { Product = product };

    public string InternalTransactionId { get; } = Guid.NewGuid().ToString();

    public StoreProductVO ProductVO { get; }

    /// <summary>What the server fulfilled, which is what is granted and shown; the product bought until it answers.</summary>
    public StoreProductVO GrantedVO { get; private set; }

    public StoreManager.StorePurchaseDelegate? CallbackDelegate { get; }

    /// <summary>Null until the platform delivers the purchase.</summary>
    public PlatformProduct? Product { get; private set; }

    public string TransactionId => Product?.TransactionId ?? "";

    public string Receipt => Product?.Receipt ?? "";

    public PurchaseStage Stage { get; private set; }

    /// <summary>A store screen waits for its outcome: it was tapped in this run, and the player has not heard that it is delayed.</summary>
    public bool IsAwaited { get; private set; }

    public bool IsOpen => Stage is not (PurchaseStage.Confirmed or PurchaseStage.Refused or PurchaseStage.Cancelled);

    /// <summary>Open, and no longer tried in this run.</summary>
    public bool IsLeftToNextStart => IsOpen && failedTries > RetryWaits.Count;

    public string StoreId => SystemUtils.GetPlatformStr;

    static PlayerManager Player => GameEngine.GetService<PlayerManager>();

    bool IsGrantedBefore => IsGranted(Product);

    static bool IsGranted(PlatformProduct? product) => product is not null && Player.Data.GrantedTransactionIds.Contains(product.TransactionId);

    /// <summary>
    /// A delivery of this purchase's own transaction: open, the purchase is in hand already; refused, the platform had not
    /// yet closed it, and a receipt judged false is not sent again.
    /// </summary>
    public bool Holds(PlatformProduct product) => (IsOpen || Stage == PurchaseStage.Refused) && TransactionId == product.TransactionId;

    /// <summary>The payment that this tap asked for, which the platform delivers with the tap's id, unlike any older purchase.</summary>
    public bool IsPaidBy(PlatformProduct product) => Stage == PurchaseStage.AtPlatform && product.TapId == InternalTransactionId;

    /// <summary>The platform's delivery of the payment that this tap asked for.</summary>
    public void OnPaid(PlatformProduct product)
    {
        if (!IsPaidBy(product) || IsGranted(product))
        {
            Logger.Warn($"A delivery that this tap did not pay for was refused: {this}");
            return;
        }

        Product = product;
        Stage = PurchaseStage.Paid;
        AwardPurchase();
    }

    /// <summary>Takes up a paid purchase that was delivered on its own.</summary>
    public void Take()
    {
        if (Stage != PurchaseStage.Paid || Product is null || failedTries > 0)
        {
            Logger.Warn($"Only a purchase just delivered is taken up: {this}");
            return;
        }

        AwardPurchase();
    }

    /// <summary>Nothing was paid. The screens hear of it from the store, as the news may be of no purchase at all.</summary>
    public void Cancel()
    {
        // A paid purchase is granted once or refused, never cancelled.
        if (Stage != PurchaseStage.AtPlatform)
        {
            Logger.Warn($"Only a purchase still with the platform is cancelled: {this}");
            return;
        }

        Stage = PurchaseStage.Cancelled;
    }

    public void DeliveredAgain(PlatformProduct product)
    {
        if (Stage == PurchaseStage.Refused)
            platform.Confirm(product);
    }

    /// <summary>Closes the platform's record of a purchase that was never paid for; one with a receipt stays, as it may have been.</summary>
    public static void CloseUnpaid(PlatformProduct product, IPurchaseController platform)
    {
        if (product is { HasReceipt: false, TransactionId: not "" })
            platform.Confirm(product);
    }

    /// <summary>
    /// Brings a try that waits forward, as when the lobby opens, once half its wait has gone; it counts as the try it
    /// replaces. The player's return is a good moment to ask, but a run of visits must not spend in a minute the tries
    /// that are meant to span ten, nor ask more often than the waits allow.
    /// </summary>
    public void TryNow()
    {
        if (retry is null || Time.Elapsed - retryScheduledAt < retryWait.TotalSeconds / 2)
            return;

        retry.Stop();
        Retry();
    }

    public override string ToString() => $"[ProductVO.ProductId: {ProductVO.Id}, TransactionId: {TransactionId}, State: {Stage}, StoreId: {StoreId}]";

    void AwardPurchase()
    {
        Logger.Debug("Invoked TryAwardPurchase");
        if (IsGrantedBefore)
        {
            // Granted in an earlier run that ended before the platform heard of it.
            Logger.Debug($"Already granted, confirming {this}");
            CloseAsGrantedBefore();
            return;
        }

        Logger.Debug($"Dispatching request for {this}");
        Stage = PurchaseStage.Sent;
        GameEngine.GetService<GatewayManager>().InvokeService(new PurchaseStoreProductService(
            ProductVO.Id, Receipt, TransactionId, OnProductPurchaseServiceSuccess, OnProductPurchaseServiceFailure));
    }

    void OnProductPurchaseServiceSuccess(IRemoteService service)
    {
        var response = service.Response as PurchaseStoreProductServiceResponse;
        Grant(GrantedRow(response), response);
    }

    /// <summary>
    /// What the server fulfilled, which is what is granted: the one place that reads it, as a receipt found already fulfilled
    /// is owed what the server named when it took it.
    /// </summary>
    StoreProductVO GrantedRow(PurchaseStoreProductServiceResponse? response)
    {
        var row = GameEngine.Config.CMS_Config.GetStoreProductVo(response?.ProductId ?? "");
        if (row is null)
        {
            Logger.Warn($"StoreManager.OnProductPurchaseServiceSuccess: purchasedProductVo not found response.ProductId:[{response?.ProductId} falling back to currentTransaction.ProductVO]");
            return ProductVO;
        }

        if (new ProductContents(row).IsEmpty)
        {
            // The server has taken the receipt, so what the player chose, which was sold only because it grants something, is owed.
            Logger.Warn($"StoreManager.OnProductPurchaseServiceSuccess: Invalid product type [{StoreUtils.GetStoreProductEnum(row)}] of [{row.Id}], granting [{ProductVO.Id}]");
            return ProductVO;
        }

        return row;
    }

    void OnProductPurchaseServiceFailure(IRemoteService service)
    {
        var code = service.Response?.GetResultCode;
        if (code == ServicesErrorCodes.STORE_RECEIPT_ALREADY_FULFILLED)
        {
            Logger.Debug("Purchase service returned STORE_RECEIPT_ALREADY_FULFILLED");
            // The server took the receipt on an earlier try whose reply never arrived, or whose grant was never saved, so the
            // items are still owed. A grant saved before is confirmed without asking the server, so it never comes here.
            Logger.Debug($"Granting what the server fulfilled without a reply: {this}");
            // A server that names no product in this answer is taken to have fulfilled the product bought.
            var response = service.Response as PurchaseStoreProductServiceResponse;
            Grant(response is { ProductId: not (null or "") } ? GrantedRow(response) : ProductVO, response);
        }
        else if (code is { } judged && Refusals.Contains(judged))
            Refuse(service.Response!.GetErrorDetails);
        else
            KeepOpen(service.Response?.GetErrorDetails ?? "no answer");
    }

    void Grant(StoreProductVO row, PurchaseStoreProductServiceResponse? response)
    {
        // A grant that cannot be saved would be gone at the next start, so none is made while the game cannot be saved.
        // A failed save is tried again here, as nothing else may save for a long while once the disk takes writes again.
        if (!Player.IsSaved && !Player.SavePlayerDataNow())
        {
            KeepOpen("the game cannot be saved");
            return;
        }

        new ProductContents(row).GrantTo(GameEngine.GetService<PlayerInventory>());
        Player.Data.GrantedTransactionIds.Add(TransactionId);
        GrantedVO = row;
        Stage = PurchaseStage.GrantedUnsaved;
        SaveGrant(response);
    }

    /// <summary>
    /// Only a grant on disk is confirmed. One that is not stays with the platform: whether a later save or the platform's
    /// next delivery comes first, the transaction id saved with the items keeps it granted once.
    /// </summary>
    void SaveGrant(PurchaseStoreProductServiceResponse? response)
    {
        if (Player.SavePlayerDataNow())
        {
            Succeed(response);
            return;
        }

        Logger.Warn($"A granted purchase could not be saved and stays open: {this}");
        KeepOpen("the grant could not be saved");
    }

    void Succeed(PurchaseStoreProductServiceResponse? response)
    {
        Stage = PurchaseStage.Granted;
        Report(AnalyticsManager.PURCHASE_SUCCESS);
        try
        {
            StoreManager.Raise(StoreManagerEvent.OnPurchaseSuccess, this, response);
        }
        finally
        {
            // A listener that fails must not leave the store shut.
            ConfirmPurchase();
        }
    }

    /// <summary>Its items came in an earlier run, so nothing new arrives now; no tap waits for it, as a tap's payment is new.</summary>
    void CloseAsGrantedBefore()
    {
        if (!Player.SavePlayerDataNow())
        {
            KeepOpen("the grant could not be saved");
            return;
        }

        ConfirmPurchase();
    }

    /// <summary>Closes the purchase for good: the platform is told that it is done with, so it never comes back to be granted.</summary>
    void Refuse(string reason)
    {
        Logger.Debug($"ProductPurchaseServiceFailed. CurrentTransaction:{this} {reason}");
        Stage = PurchaseStage.Refused;
        platform.Confirm(Product!);
        Report(AnalyticsManager.PURCHASE_FAILED);
        StoreManager.Raise(StoreManagerEvent.OnPurchaseFailed, this);
    }

    void ConfirmPurchase()
    {
        Logger.Debug("Invoked ConfirmPurchase");
        Stage = PurchaseStage.Confirmed;
        if (Product is { TransactionId: not "" } product)
            platform.Confirm(product);
        else
            Logger.Warn("ConfirmPurchase: Invalid transaction.");
    }

    /// <summary>
    /// Leaves the purchase with the platform and tries it again after the next wait, or sooner when the lobby opens. A
    /// receipt that the server did take is answered as already fulfilled then, and granted as owed.
    /// </summary>
    void KeepOpen(string reason)
    {
        Logger.Debug($"ProductPurchaseServiceFailed, trying again later. CurrentTransaction:{this} {reason}");
        if (Stage == PurchaseStage.Sent)
            Stage = PurchaseStage.Paid;

        // The player hears once that a tap is delayed, and once that a grant is in the inventory but not saved, whether or
        // not a screen waits: coins that were shown may otherwise seem to vanish at the next start.
        var isNewlyUnsaved = Stage == PurchaseStage.GrantedUnsaved && !isToldUnsaved;
        if (IsAwaited || isNewlyUnsaved)
        {
            // Reported once, as the player is told; the tries after it are the same purchase.
            if (IsAwaited)
                Report(AnalyticsManager.PURCHASE_FAILED);
            IsAwaited = false;
            isToldUnsaved |= isNewlyUnsaved;
            StoreManager.Raise(StoreManagerEvent.OnPurchaseDelayed, this);
        }

        if (++failedTries > RetryWaits.Count)
        {
            // The course meant for a failure that does not change, and no fault of the game: the shop says so to the player.
            Logger.Debug($"Left to the next start: {this}");
            return;
        }

        (retryWait, retryScheduledAt) = (RetryWaits[failedTries - 1], Time.Elapsed);
        retry = GameEngine.GetService<CoroutineService>().StartRoutine(RetryAfter(retryWait));
    }

    IEnumerator RetryAfter(TimeSpan wait)
    {
        yield return Wait.Seconds((float)wait.TotalSeconds);
        Retry();
    }

    void Retry()
    {
        retry = null;
        if (Stage == PurchaseStage.GrantedUnsaved)
            SaveGrant(null);
        else if (Stage == PurchaseStage.Paid)
            AwardPurchase();
    }

    void Report(string eventType) =>
        GameEngine.GetService<AnalyticsManager>().RecordPurchase(
            eventType, ProductVO.Id, Product?.Price ?? 0, 1,
            StoreManager.OrNotAvailable(Product?.CurrencyCode), StoreId, StoreManager.OrNotAvailable(TransactionId));
}
