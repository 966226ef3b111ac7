namespace Com.Tarvosk.Locations;

public sealed partial class LocationTransitionView
{
    readonly Column transitionArt;
    readonly Label nameText;

    // Over the wipe, below the picture that it carries.
    public LocationTransitionView() =>
        this.Stretch().OnCanvas(Layers.Loading + 1).Containing(
            transitionArt = Column.Of(Space.Medium,
                Labels.Caption("Next stop"),
                Panels.Ribbon(nameText = Popup.Title(), width: 800)).At(0, -400));

    void ShowArt(string locationName)
    {
        nameText.Text = locationName;
        transitionArt.SetActive(true).TweenScale(1, 0.35f).From(0).Eased(Ease.OutBack);
        AudioUtils.PlayClip(AudioManifest.Unlock);
    }
}
