namespace Com.Tarvosk.Store.UI;

/// <summary>One line of a bundle: an icon with its amount, or with its time of unlimited use.</summary>
public sealed class StoreBundleItemView : BaseGameComponent
{
    readonly SceneObject itemImg;
    readonly Label label;

    public StoreBundleItemView() =>
        this.Sized(126, 136).Containing(
            itemImg = Group.Of().Sized(108).Pin(Anchor.Top, 0, -Space.Tiny / 2),
            label = Labels.SmallCaption().NoWiderThan(126).Pin(Anchor.Bottom));

    public void Init(StoreBundleVO bundleVO)
    {
        label.Text = "x" + bundleVO.Amount.FormatWithCommas();
        itemImg.DestroyAllChildren();
        label.SetVisibility(StoreUtils.SetKeyArtImage(bundleVO, itemImg, bundleVO.Amount).Timer is null);
    }
}
