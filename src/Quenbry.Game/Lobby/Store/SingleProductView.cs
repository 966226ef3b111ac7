namespace Com.Tarvosk.Store.UI;

/// <summary>The tile of a product that is one item.</summary>
public sealed partial class SingleProductView : BaseGameComponent, IStoreProductView
{
    readonly SceneObject iconParent, amountParent;
    readonly Label amountText;
    readonly Button buyButton;
    readonly StoreTag banner;

    public void Init(StoreScreen storeScreen, StoreProductVO productVo)
    {
        iconParent.DestroyAllChildren();
        var (_, timer) = StoreUtils.SetKeyArtImage(productVo, iconParent, productVo.Amount);
        amountText.Text = productVo.Amount.FormatWithCommas();
        amountText.SetVisibility(timer is null);
        buyButton.Label?.Text = StoreUtils.GetFormattedProductPrice(productVo);
        buyButton.AddSingleClickListener(() => storeScreen.StartPurchase(productVo));
        banner.Show(productVo.Banner1);

        // A timer takes the amount's place, where there is room to read it.
        timer?.Node.SetParent(amountParent, keepWorldPosition: false);
        timer?.CenteredOn(Anchor.Center).Scaled(TimerScale);
    }
}
