/*
 * Builds the fixed parts of the player's card in the constructor and stores those that change
 * later in the fields that the other half of the class updates. The glow, the crown and the time
 * bar start hidden.
 */
namespace Vantrel.UI;

public sealed partial class BaseAvatar
{
    public BaseAvatar()
    {
        // These must exist before the row below spreads them in after the score and the moves.
        gameStats = [new(), new()];
        this.Sized(640, 280).Containing(
            turnIndicator = new Box(Palette.Glow, 56).Stretch(-12, -12, -12, -26).Hidden().Node,
            Panels.Cream().Stretch(),
            Row.Of(Space.Medium,
                Panels.Well().Sized(200).Containing(
                    avatarImg = new Image().Stretch(Space.Tiny),
                    loadingWheel = Art.Rays(170).Tinted(Palette.Muted).Node,
                    crown = Art.Image("icons/trophy", 96).CenteredOn(Anchor.TopLeft).Hidden().Node,
                    statusIcon = new Image().Sized(72).CenteredOn(Anchor.BottomRight, -12, 12)),
                Column.Of(Space.Small,
                    headerImage = new Box(Palette.Blue.Base, Box.Round).Sized(340, 60).Containing(nameText = Labels.SmallCaption().Literal().NoWiderThan(300)),
                    Row.Of(Space.Small, [scoreStats = new("icons/star"), movesStats = new("icons/moves"), .. gameStats]),
                    timeFill = new ProgressBar(340, 48).Containing(timeText = Labels.SmallCaption()).Hidden())));
        // SetTime recolours only Fill.Color, so the separate bottom colour is cleared to take no
        // part in that.
        timeFill.Fill.BottomColor = null;
    }
}
