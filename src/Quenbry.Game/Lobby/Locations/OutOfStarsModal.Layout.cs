/*
 * Assembles the popup and keeps the label and the two buttons, which Init fills and wires. The
 * star count is a child of the star picture, so it lies over it.
 */
namespace Com.Tarvosk.BlockPuzzle.Modals;

public sealed partial class OutOfStarsModal
{
    readonly Label statsText;
    readonly Button actionButton, closeButton;

    public OutOfStarsModal() =>
        Popup.Create(this, "More stars!",
            Column.Of(Space.Medium,
                Art.Image("icons/star", 300).Containing(statsText = Labels.Banner().At(0, -Space.Small)).WithRays(),
                Labels.Body("You need more stars to build this. Win a level to earn one!").Wrapped(Popup.ContentWidth),
                actionButton = Buttons.Primary("Play")),
            closeButton = Buttons.Close());
}
