namespace Com.Tarvosk.Locations;

public sealed partial class LocationTransitionView
{
    const float PostcardSize = 620;

    readonly Column transitionArt;
    readonly SceneObject destination;
    readonly Label nameText;

    // Over the wipe, which carries nothing of its own: the place ahead is the picture.
    public LocationTransitionView() =>
        this.Stretch().OnCanvas(Layers.Loading + 1).Containing(
            transitionArt = Column.Of(Space.Medium,
                Labels.Title("Next stop"),
                destination = Group.Of().Sized(PostcardSize + 2 * Space.Small),
                Panels.Ribbon(nameText = Popup.Title(), width: 800)).At(0, Space.Large));

    /// <summary>Pops in the place ahead once the wipe has nearly covered the one that is done.</summary>
    void ShowArt(LocationVO? next, float delay)
    {
        nameText.Text = next is { Name: { Length: > 0 } name } ? name : next?.Id ?? "";
        destination.DestroyChildren();
        var address = next is null ? null : GameEngine.GetVo<AssetManifestVO>(next.AssetId)?.Address;
        if (LocationArt.FolderAt(address) is { } folder)
            destination.Add(IllustratedPage.Postcard(folder, PostcardSize).Rotated(-3));

        transitionArt.SetActive(true).TweenScale(1, 0.35f).From(0).Eased(Ease.OutBack).Delayed(delay);
        Tween.After(transitionArt, delay, () => AudioUtils.PlayClip(AudioManifest.Unlock));
    }
}
