namespace Com.Tarvosk.BlockPuzzle.Modals;

public sealed partial class GenericModal
{
    public const float PictureSize = 260;

    public GenericModal() =>
        Popup.Create(this, titleText = Popup.Title(),
            Column.Of(Space.Large,
                pictureParent = Group.Of().Sized(PictureSize).Hidden(),
                msgText = Labels.Body().Balanced(Popup.ContentWidth),
                confirmButton = Buttons.Primary(),
                cancelButton = Buttons.Secondary()));

    /// <summary>A heart waiting for its clock, for every popup that says the lives have run out.</summary>
    public static INode NoLives() =>
        Group.Of(Art.Image("icons/heart", PictureSize), Art.Image("icons/clock", PictureSize * 0.42f).CenteredOn(Anchor.BottomRight, -24, 30)).Sized(PictureSize);
}
