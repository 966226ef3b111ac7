/*
 * Lays out the profile screen over its own backdrop: the picture, the name and start date beside
 * it, and a scrolling column of statistics. The texts, the picture and the rows are filled in
 * later by RenderContent.
 */
namespace Com.Tarvosk.BlockPuzzle.Lobby;

public sealed partial class PlayerProfileScreen
{
    const float PictureSize = 250, StatsHeight = 836;

    public PlayerProfileScreen()
    {
        // The avatar lies inside the button together with the small blue badge, so a press on the
        // picture itself opens the editor too.
        editButton = Buttons.Of(Group.Of(
            profileImage = new AvatarView(PictureSize),
            Panels.Pill(Palette.Blue).Sized(84).Containing(Art.Image("icons/edit", 56)).CenteredOn(Anchor.BottomRight, -Space.Small, Space.Small))
            .Sized(PictureSize));
        statsParent = Column.Of(Space.Medium).Padded(Space.None, Space.Medium);

        // Added before the popup so that it lies behind it.
        this.Stretch().Containing(Backdrop.Create());
        Popup.Create(this, "Profile",
            Column.Of(Space.Medium,
                Row.Of(Space.Huge,
                    editButton,
                    Column.Of(Space.Small,
                        nameText = Labels.Heading().Literal().NoWiderThan(Popup.ContentWidth - PictureSize - Space.Huge),
                        Row.Of(Space.Small, Labels.Note("Playing since"), dateText = Labels.Strong())).Aligned(Anchor.Left)),
                Labels.Subheading("Your Stats"),
                Group.Of(Panels.Well().Stretch(), new ScrollView(statsParent).Catching().Stretch()).Sized(Popup.ContentWidth, StatsHeight)),
            closeButton = Buttons.Close()).At(0, -Space.Huge);
    }
}
