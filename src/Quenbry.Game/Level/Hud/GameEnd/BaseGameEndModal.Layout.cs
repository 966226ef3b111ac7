/*
 * Builds the popup of a lost level's offer: picture, offer text, action button and a well with
 * what the player has. The constructor assigns the button and label fields while it nests the
 * tree, but leaves the action button and the stats without text, so a modal must go through Init
 * before it is of use.
 */
namespace Com.Tarvosk.BlockPuzzle.Modals;

public abstract partial class BaseGameEndModal
{
    const float PictureSize = 250;

    /// <summary>
    /// The icon must suit what GetStatsText returns: a subclass that passes another icon than the
    /// coin also overrides that method.
    /// </summary>
    protected BaseGameEndModal(string title, string offer, INode picture, string statsIcon) =>
        Popup.Create(this, title,
            Column.Of(Space.Medium,
                picture.WithRays(),
                Labels.Body(offer).Balanced(Popup.ContentWidth - Space.Huge),
                Group.Gap(Space.None),
                actionButton = Buttons.Primary(width: 580),
                Group.Gap(Space.None),
                Panels.Well(Box.Round).Around(
                    Row.Of(Space.Small, Labels.Note("You have"), Art.Image(statsIcon, 56), statsText = Labels.Strong()),
                    Space.Large, Space.Small)),
            closeButton = Buttons.Close());

    /// <summary>
    /// Static, like the other pictures, because subclasses call it in their base constructor
    /// arguments, where no instance exists yet.
    /// </summary>
    protected static INode ExtraMoves() =>
        Group.Of(Art.Image("icons/moves", PictureSize), Labels.Banner($"+{GameController.MovesPerRevive}").CenteredOn(Anchor.BottomRight, -10, 30)).Sized(PictureSize);

    protected static INode SmallShapes() =>
        Group.Of(
            Art.Image(StandardBlockComponent.ArtOf(BlockColor.Red), 120).At(-88, -48).Rotated(14),
            Art.Image(StandardBlockComponent.ArtOf(BlockColor.Green), 120).At(88, -48).Rotated(-12),
            Art.Image(StandardBlockComponent.ArtOf(BlockColor.Blue), 120).At(0, 72).Rotated(-4)).Sized(PictureSize);

    protected static INode Heart() => Art.Image("icons/heart", PictureSize);
}
