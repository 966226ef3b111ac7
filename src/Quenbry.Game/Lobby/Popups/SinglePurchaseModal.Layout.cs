/*
 * Lays out the purchase popup with title, amount, description and price left blank, because they
 * depend on the item Init looks up; the amount sits at the picture's lower right corner.
 */
namespace Com.Tarvosk.BlockPuzzle.Modals;

public sealed partial class SinglePurchaseModal
{
    public SinglePurchaseModal() =>
        Popup.Create(this, titleTxt = Popup.Title(),
            Column.Of(Space.Large,
                (mainImageParent = Group.Of().Sized(280)).WithRays().Containing(amountTxt = Labels.Title().CenteredOn(Anchor.BottomRight, 0, Space.Large)),
                descTxt = Labels.Body().Wrapped(Popup.ContentWidth),
                buyButton = Buttons.Primary(),
                Row.Of(Space.Small, Labels.Note("You have"), coinsTxt = new CounterView("icons/coin", width: 300))),
            closeButton = Buttons.Close());
}
