namespace Com.Tarvosk.Store.UI;

/// <summary>
/// Shows the outcome of a purchase that no store screen was waiting for: one the player was told is on its way, or one
/// paid for in an earlier run. It may come in the lobby, in a level or during the boot, so it belongs to no HUD.
/// </summary>
public sealed class PurchaseArrivedNotice : SystemPopup
{
    public const string NotSavedTitle = "Purchase Not Saved!";

    public const string Refused = "This purchase could not be verified, and it will not be delivered.";

    /// <summary>Once per boot, on the new bus.</summary>
    public static void Listen()
    {
        GameEngine.SystemEvents.AddListener(StoreManagerEvent.OnPurchaseSuccess, gameEvent =>
        {
            if (LatePurchase(gameEvent) is { } purchase)
                Show(purchase.GrantedVO);
        });

        // The save's failure has a popup of its own, which would hide a notice of the shop and outlast it.
        GameEngine.SystemEvents.AddListener(StoreManagerEvent.OnPurchaseDelayed, gameEvent =>
        {
            if ((gameEvent as StoreManagerEvent)?.Transaction is { Stage: StorePurchase.PurchaseStage.GrantedUnsaved } purchase)
                ShowNotSaved(purchase.GrantedVO);
        });
        GameEngine.SystemEvents.AddListener(StoreManagerEvent.OnPurchaseFailed, gameEvent =>
        {
            if (LatePurchase(gameEvent) is { } purchase)
                ShowRefused(purchase.ProductVO);
        });
    }

    /// <summary>The popup of a grant that could not be saved, while it is up: the news that it is saved replaces it.</summary>
    static PurchaseArrivedNotice? notSaved;

    public static void Show(StoreProductVO product)
    {
        AudioUtils.PlayClip(AudioManifest.Reward, isUnique: true);
        PutAwayNotSaved();
        var notice = new PurchaseArrivedNotice();
        notice.Present(StoreScreen.PurchaseSuccess,
            Column.Of(Space.Large, StoreScreen.Purchased(product, "the late purchase of "), notice.Closing(Buttons.Primary("OK"))));
    }

    /// <summary>For a purchase that the player was told would be delivered, or has not heard of since it was paid for.</summary>
    public static void ShowRefused(StoreProductVO product)
    {
        Logger.Debug($"Store result shown [{StoreScreen.PurchaseFailed}] for the late purchase of [{product.Id}]");
        var notice = new PurchaseArrivedNotice();
        notice.Present(StoreScreen.PurchaseFailed, Column.Of(Space.Large,
            StoreScreen.Caption(product),
            Labels.Body(Refused).Balanced(Popup.ContentWidth),
            notice.Closing(Buttons.Primary("OK"))));
    }

    /// <summary>For a grant that is in the inventory but not on disk, so the player knows that it is not lost.</summary>
    public static void ShowNotSaved(StoreProductVO product)
    {
        Logger.Debug($"Store result shown [{StoreScreen.NotSavedYet}] for [{product.Id}]");
        PutAwayNotSaved();
        var notice = notSaved = new PurchaseArrivedNotice();
        notice.Present(NotSavedTitle, Column.Of(Space.Large,
            StoreScreen.Caption(product),
            Labels.Body(StoreScreen.NotSavedYet).Wrapped(Popup.ContentWidth),
            notice.Closing(Buttons.Primary("OK"))));
    }

    static void PutAwayNotSaved()
    {
        if (notSaved is { IsAlive: true })
            notSaved.Node.Destroy();
        notSaved = null;
    }

    static StorePurchase? LatePurchase(BaseSystemEvent gameEvent) => (gameEvent as StoreManagerEvent)?.Transaction is { IsAwaited: false } purchase ? purchase : null;
}
