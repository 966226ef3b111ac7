namespace Com.Tarvosk.BlockPuzzle.Lobby;

public sealed partial class LocationButtonView
{
    const float Width = 380, Arrow = 64;

    readonly Row incompleteGroup, completeGroup;
    readonly ProgressBar progressBar;
    readonly Label progressText;
    readonly Badge badge;

    public LocationButtonView(float height) =>
        this.Sized(Width, height).Containing(
            Button = new PushButton(Palette.Orange, Width, height).Showing(
                incompleteGroup = Row.Of(Space.Tiny,
                    Art.Image(BoosterKind.RemoveBlock.Icon, 112),
                    Column.Of(Space.Tiny,
                        Caption("Build"),
                        progressBar = new ProgressBar(196, 52).Containing(progressText = Labels.SmallCaption()))),
                // One line, as the play button's beside it is; it shrinks rather than wraps.
                completeGroup = Row.Of(Space.Tiny,
                    Caption("New place").NoWiderThan(Width - Arrow - Space.Tiny - 2 * Space.Medium),
                    Art.Image("icons/back", Arrow).Rotated(180))),
            // The count keeps its foot above the caption and its right edge short of the play button, so that a count
            // which a small window enlarges grows up and to the left, over the button's top and clear of its words.
            badge = new Badge().Pin(Anchor.TopRight, Space.Medium - Space.Tiny, -Space.Small).Pivoted(Anchor.BottomRight).Scaled(1.15f),
            ArrowParent = Group.Of().CenteredOn(Anchor.Top));

    public Button Button { get; }

    /// <summary>Where the tutorial's arrow points.</summary>
    public SceneObject ArrowParent { get; }

    static Label Caption(string text) => new(text, TextStyles.OnButton(Palette.Orange, Buttons.Height * 0.9f));
}
