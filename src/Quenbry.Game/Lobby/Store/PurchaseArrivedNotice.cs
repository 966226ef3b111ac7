namespace Com.Tarvosk.Store.UI;

/// <summary>
/// Shows a purchase that arrived when no store screen was waiting for it: one the player was told is on its way, or one
/// paid for in an earlier run. It may come in the lobby, in a level or during the boot, so it belongs to no HUD.
/// </summary>
public sealed class PurchaseArrivedNotice : SystemPopup
{
    const float PrizeSize = 300;

    /// <summary>Once per boot, on the new bus.</summary>
    public static void Listen() => GameEngine.SystemEvents.AddListener(StoreManagerEvent.OnPurchaseSuccess, new Arrivals().OnPurchaseSuccess);

    public static void Show(StoreProductVO product)
    {
        Logger.Debug($"Store result shown [Purchase Success!] for the late purchase of [{product.Id}]");
        AudioUtils.PlayClip(AudioManifest.Reward, isUnique: true);
        var picture = Group.Of().Sized(PrizeSize);
        StoreScreen.FillKeyArt(product, picture);
        var notice = new PurchaseArrivedNotice();
        notice.Present("Purchase Success!", Column.Of(Space.Large,
            picture.WithRays(),
            Labels.Heading(product.Name.HasValue() ? product.Name : product.Amount.FormatWithCommas()).Wrapped(Popup.ContentWidth),
            notice.Closing(Buttons.Primary("OK"))));
    }

    // The bus drops a listener that has no receiver.
    sealed class Arrivals
    {
        public void OnPurchaseSuccess(BaseSystemEvent gameEvent)
        {
            if ((gameEvent as StoreManagerEvent)?.Transaction is { IsLate: true } purchase)
                Show(purchase.ProductVO);
        }
    }
}
