namespace Com.Tarvosk.Store.UI;

/// <summary>
/// Shows the outcome of a purchase that no store screen was waiting for: one the player was told is on its way, or one
/// paid for in an earlier run. It may come in the lobby, in a level or during the boot, so it belongs to no HUD.
/// </summary>
public sealed class PurchaseArrivedNotice : SystemPopup
{
    public const string Refused = "This purchase could not be verified, and it will not be delivered.";

    /// <summary>Once per boot, on the new bus.</summary>
    public static void Listen()
    {
        GameEngine.SystemEvents.AddListener(StoreManagerEvent.OnPurchaseSuccess, gameEvent =>
        {
            if (LatePurchase(gameEvent) is { } purchase)
                Show(purchase.ProductVO);
        });
        GameEngine.SystemEvents.AddListener(StoreManagerEvent.OnPurchaseFailed, gameEvent =>
        {
            if (LatePurchase(gameEvent) is { } purchase)
                ShowRefused(purchase.ProductVO);
        });
    }

    public static void Show(StoreProductVO product)
    {
        AudioUtils.PlayClip(AudioManifest.Reward, isUnique: true);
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
            Labels.Body(Refused).Wrapped(Popup.ContentWidth),
            notice.Closing(Buttons.Primary("OK"))));
    }

    static StorePurchase? LatePurchase(BaseSystemEvent gameEvent) => (gameEvent as StoreManagerEvent)?.Transaction is { IsLate: true } purchase ? purchase : null;
}
