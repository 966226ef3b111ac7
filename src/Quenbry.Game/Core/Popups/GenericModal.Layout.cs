namespace Com.Tarvosk.BlockPuzzle.Modals;

public sealed partial class GenericModal
{
    public GenericModal() =>
        Popup.Create(this, titleText = Popup.Title(),
            Column.Of(Space.Large,
                msgText = Labels.Body().Wrapped(Popup.ContentWidth),
                confirmButton = Buttons.Primary(),
                cancelButton = Buttons.Secondary()));
}
