/*
 * Stacks an item's icon, amount and buy button, with a banner over the top edge; the amount's
 * parent has a fixed size, so a timer can take the amount's place without moving the button.
 */
namespace Com.Tarvosk.Store.UI;

public sealed partial class SingleProductView
{
    public const float Gap = Space.Medium;

    /// <summary>
    /// Makes the tiles of a full row and the gaps between them fill TileWidth exactly. If two tiles
    /// shared 1000 with a gap of 40, each would be 1040 / 2 - 40 = 480 wide.
    /// </summary>
    const float Width = (StoreScreen.TileWidth + Gap) / StoreScreen.MULTI_PANEL_CAPACITY - Gap;
    const float InnerWidth = Width - 2 * Space.Medium, TimerScale = 1.25f;

    public SingleProductView() =>
        this.With(new Column { Spacing = Space.Tiny }.Padded(Space.Medium, Space.Medium)).Containing(
            Panels.Card(radius: 44).Stretch(),
            iconParent = Group.Of().Sized(InnerWidth, 200),
            amountParent = Group.Of(amountText = Labels.Subheading().NoWiderThan(InnerWidth)).Sized(InnerWidth, 76),
            buyButton = Buttons.Primary(width: InnerWidth, height: Buttons.SmallHeight),
            banner = new StoreTag(Palette.Red, InnerWidth).CenteredOn(Anchor.Top).OutOfFlow());
}
