/*
 * Builds the win popup, with the title left for Init to fill.
 */
namespace Com.Tarvosk.BlockPuzzle.Modals;

public sealed partial class WinModal
{
    public WinModal()
    {
        var star = Art.Image("icons/star", 340);
        // Added before the popup, so the bursts are drawn behind it.
        Node.Add(new Fireworks());
        Popup.Create(this, titleText = Popup.Title(),
            Column.Of(Space.Medium,
                star.WithRays(),
                Labels.Heading("Well done!"),
                Group.Gap(Space.None),
                continueButton = Buttons.Primary("Continue")));

        // Shares its delay and duration with the rotation below, so the star spins upright as it
        // grows.
        star.TweenScale(1, 0.55f).From(0).Eased(Ease.OutBack).Delayed(0.15f);
        star.TweenRotation(0, 0.55f).From(120).Eased(Ease.OutBack).Delayed(0.15f);
    }
}
