/*
 * Lays out the build popup and the entries it lists. The modal starts with an empty column, which
 * its Init fills with one entry per purchasable stage. An entry's picture, name and price stay
 * blank until its own Init runs.
 */
namespace Com.Tarvosk.Locations;

public sealed partial class UnlockLocationModal
{
    readonly Column unlockParent;
    readonly Button closeButton;

    public UnlockLocationModal()
    {
        this.Stretch().OnCanvas(Layers.Popup).Containing(new Box(Palette.Dimmer).FillScreen().Catching());
        Popup.Create(this, "Build", unlockParent = Column.Of(Space.Medium), closeButton = Buttons.Close());
    }
}

public sealed partial class UnlockLocationEntry
{
    readonly Image picture;
    readonly Label nameText;
    readonly Button unlockButton;

    public UnlockLocationEntry() =>
        this.Sized(Popup.ContentWidth, 170).Containing(
            Panels.Well().Stretch(),
            Row.Of(Space.Medium,
                picture = new Image().Sized(140),
                nameText = Labels.Strong().Fitted(300, 130).Aligned(TextAlign.Left),
                unlockButton = Buttons.Primary(width: 210, height: 110)));
}
