/*
 * Builds the avatar picker: a preview beside the player's name, a scrolling grid of portraits and
 * a save button. The grid is made first because the scroll view wraps it, and it stays empty until
 * Init.
 */
namespace Com.Tarvosk.BlockPuzzle.Lobby;

public sealed partial class EditProfilePopup
{
    /// <summary>
    /// Room for three rows of portraits and four gaps: two between the rows, one above and one
    /// below.
    /// </summary>
    const float PreviewSize = 200, ShelfHeight = 3 * SelectableProfileImage.Size + 4 * Space.Medium;

    public EditProfilePopup()
    {
        portraitsContainer = Grid.Of(columns: 4, new Vector2(SelectableProfileImage.Size), Space.Medium).Padded(Space.None, Space.Medium);
        Popup.Create(this, "Your picture",
            Column.Of(Space.Large,
                Row.Of(Space.Large,
                    profileImage = new AvatarView(PreviewSize),
                    nameText = Labels.Heading().Literal().NoWiderThan(Popup.ContentWidth - PreviewSize - Space.Huge)),
                Group.Of(Panels.Well().Stretch(), new ScrollView(portraitsContainer).Catching().Stretch()).Sized(Popup.ContentWidth, ShelfHeight),
                saveButton = Buttons.Primary("Save").With(new ClickSound(AudioManifest.Close))),
            closeButton = Buttons.Close());
    }
}
