/*
 * Builds the tile of an offer: the key item at the left of a showcase, two rows for small items
 * beside it, the title and buy button below, and three tags over the top edge. The constructor is
 * private, so a tile comes from Offer or SpecialOffer, which differ in tone and in the rays behind
 * the key art. Init then fills the views assigned here.
 */
namespace Com.Tarvosk.Store.UI;

public sealed partial class BundleProductView
{
    /// <summary>
    /// Items in each of the two rows, so the tile has room for eight besides the key item.
    /// </summary>
    const int itemsPerPanel = 4;
    /// <summary>
    /// InnerWidth is the tile less its padding on both sides. The title may take what BuyWidth and
    /// a large space leave of it, which keeps a long name clear of the button.
    /// </summary>
    const float InnerWidth = StoreScreen.TileWidth - 2 * Space.Medium, KeyArtWidth = 304, ShowcaseHeight = 330, BuyWidth = 280;

    BundleProductView(Tone tone, bool hasRays)
    {
        itemsPanels = [Row.Of(Space.Small), Row.Of(Space.Small)];
        // The tags are out of flow, so they lie over the tile and take no place in this column.
        // The banner's centre is 304 / 2 = 152 plus a large space from the left edge, which puts
        // it above the key art.
        this.With(new Column { Spacing = Space.Small }.Padded(Space.Medium, Space.Medium)).Containing(
            Panels.Card(tone, radius: 52).Stretch(),
            Group.Of(
                Panels.Shaded(Palette.Cream, radius: 36).Outlined(tone.Dark, 4).Stretch(),
                Group.Of(
                    Art.Rays(KeyArtWidth).SetActive(hasRays),
                    // The picture keeps to the top and the amount to the foot, so that an amount that a small window enlarges
                    // still clears the picture.
                    keyIconParent = Group.Of().Sized(290, 232).Pin(Anchor.Top, 0, -Space.Small),
                    keyAmountText = Labels.Subheading().NoWiderThan(KeyArtWidth).Pin(Anchor.Bottom, 0, Space.Tiny))
                    .Sized(KeyArtWidth, ShowcaseHeight).Pin(Anchor.Left, Space.Tiny),
                Column.Of(Space.Tiny, [Panels.Well(radius: 28).Stretch(), .. itemsPanels])
                    .Stretch(KeyArtWidth + Space.Small, Space.Small, Space.Small, Space.Small))
                .Sized(InnerWidth, ShowcaseHeight),
            Group.Of(
                bundleTitle = Labels.Caption().Literal().NoWiderThan(InnerWidth - BuyWidth - Space.Large).Pin(Anchor.Left, Space.Small),
                buyButton = Buttons.Primary(width: BuyWidth, height: Buttons.SmallHeight).Pin(Anchor.Right, 0, 2))
                .Sized(InnerWidth, Buttons.SmallHeight),
            banner = new StoreTag(Palette.Red, KeyArtWidth).CenteredOn(Anchor.TopLeft, Space.Large + KeyArtWidth / 2).OutOfFlow(),
            ribbon = new StoreTag(Palette.Orange, KeyArtWidth).CenteredOn(Anchor.Top, KeyArtWidth / 4).OutOfFlow(),
            sticker = new StoreTag(Palette.Green, 200).CenteredOn(Anchor.TopRight, -100, -4).Rotated(-6).OutOfFlow());
    }

    public static BundleProductView Offer() => new(Palette.Blue, hasRays: false);

    public static BundleProductView SpecialOffer() => new(Palette.Purple, hasRays: true);
}
