namespace Com.Tarvosk.Store;

// A fulfilment that got no answer, or a failure that does not refuse the receipt: the server may have taken the receipt or
// not, and only asking again tells. A grant that could not be saved waits in the same way.
public partial class StoreManager
{
    public static readonly TimeSpan RetryWait = TimeSpan.FromSeconds(20);

    Routine? retry;

    /// <summary>
    /// Keeps the purchase open, so that nothing else is bought meanwhile, and sends it again after a wait, or sooner when the
    /// lobby opens. A receipt that the server did take is answered as already fulfilled then, and granted as owed.
    /// </summary>
    void KeepOpen(StorePurchase purchase, string reason)
    {
        Logger.Debug($"ProductPurchaseServiceFailed, trying again later. CurrentTransaction:{purchase} {reason}");
        purchase.State = StorePurchaseStateEnum.InternalFailed;
        if (!purchase.IsLate)
        {
            // Reported once, as the player is told; the tries after it are the same purchase.
            Report(AnalyticsManager.PURCHASE_FAILED, purchase);
            purchase.IsLate = true;
            Raise(StoreManagerEvent.OnPurchaseDelayed, purchase);
        }

        retry?.Stop();
        retry = GameEngine.GetService<CoroutineService>().StartRoutine(RetryAfterWait(purchase));
    }

    IEnumerator RetryAfterWait(StorePurchase purchase)
    {
        yield return Wait.Seconds((float)RetryWait.TotalSeconds);
        retry = null;
        Retry(purchase);
    }

    void OnLobbyReady(BaseSystemEvent lobbyEvent)
    {
        if (currentTransaction is not { } open)
            return;

        retry?.Stop();
        retry = null;
        Retry(open);
    }

    void Retry(StorePurchase purchase)
    {
        if (currentTransaction == purchase && purchase.State == StorePurchaseStateEnum.InternalFailed)
            AwardPurchase(purchase);
    }
}
