/*
 * Shows an avatar as a button, with a green outline and a check mark over it while it is selected.
 * A click only passes this instance to the callback given to Init. The mark changes through
 * SetSelected alone, so the owner of the images has to mark the new choice and unmark the old one.
 */
namespace Com.Tarvosk.BlockPuzzle.Lobby;

/// <summary>One avatar to choose from.</summary>
public sealed class SelectableProfileImage : BaseGameComponent
{
    public const float Size = 152;

    readonly Button mainButton;
    readonly AvatarView mainImage;
    readonly SceneObject selectionMark;

    public SelectableProfileImage() =>
        this.Sized(Size).Containing(
            mainButton = Buttons.Of(Group.Of(
                mainImage = new AvatarView(Size),
                selectionMark = Group.Of(
                    new Box(Palette.Green.Base.WithAlpha(0), radius: 36).Outlined(Palette.Green.Base, 12).Stretch(2),
                    Art.Image("icons/check", 76).CenteredOn(Anchor.BottomRight, -Space.Small, Space.Small))
                    .Stretch()).Sized(Size)));

    /// <summary>
    /// Empty until Init, then the id of the asset shown, so the owner can tell from the instance
    /// which avatar was clicked.
    /// </summary>
    public string ProfileVoId { get; private set; } = "";

    public Sprite? Sprite => mainImage.Sprite;

    public void Init(AssetManifestVO assetVo, Action<SelectableProfileImage> onSelectionAction, bool isSelected)
    {
        ProfileVoId = assetVo.Id;
        mainButton.AddSingleClickListener(() => onSelectionAction(this));
        mainImage.Show(assetVo.Id);
        SetSelected(isSelected);
    }

    public void SetSelected(bool isSelected) => selectionMark.SetVisibility(isSelected);
}
