namespace Com.Tarvosk.Store.UI;

/// <summary>
/// Shows a purchase that arrived when no store screen was waiting for it: one the player was told is on its way, or one
/// paid for in an earlier run. It may come in the lobby, in a level or during the boot, so it belongs to no HUD.
/// </summary>
public sealed class PurchaseArrivedNotice : SystemPopup
{
    /// <summary>Once per boot, on the new bus.</summary>
    public static void Listen() => GameEngine.SystemEvents.AddListener(StoreManagerEvent.OnPurchaseSuccess, gameEvent =>
    {
        if ((gameEvent as StoreManagerEvent)?.Transaction is { IsLate: true } purchase)
            Show(purchase.ProductVO);
    });

    public static void Show(StoreProductVO product)
    {
        AudioUtils.PlayClip(AudioManifest.Reward, isUnique: true);
        var notice = new PurchaseArrivedNotice();
        notice.Present(StoreScreen.PurchaseSuccess,
            Column.Of(Space.Large, StoreScreen.Purchased(product, "the late purchase of "), notice.Closing(Buttons.Primary("OK"))));
    }
}
