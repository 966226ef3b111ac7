/*
 * Lays out the build panel at the bottom of the screen and draws the stage on offer. The
 * constructor creates the controls that RenderLocationInfo fills, and that method ends by calling
 * ShowStage for the picture, name and price.
 */
namespace Com.Tarvosk.Locations;

public sealed partial class LocationBuildScreenView
{
    const float Width = 1020, Height = 424, PictureSize = 200, ActionWidth = 440;

    readonly Label titleText, starsText, progressText, stageText;
    readonly ProgressBar progressBar;
    readonly Image stagePicture;
    readonly Button returnButton, mapButton, buildButton, nextButton;

    /// <summary>
    /// The build and next buttons share one column because RenderLocationInfo never shows both: one
    /// needs a locked stage, the other a location with none left.
    /// </summary>
    public LocationBuildScreenView() =>
        this.Sized(Width, Height).Pin(Anchor.Bottom, 0, Space.Medium).Catching().Containing(
            Panels.Cream(radius: 64).Stretch(),
            titleText = Labels.Title().NoWiderThan(Width * 0.7f).CenteredOn(Anchor.Top, 0, Space.Tiny),
            Column.Of(Space.Medium,
                Row.Of(Space.Medium,
                    progressBar = new ProgressBar(720, 60).Containing(progressText = Labels.SmallCaption()),
                    Row.Of(Space.Tiny, Art.Image("icons/star", 68), starsText = Labels.Subheading().NoWiderThan(90))),
                Row.Of(Space.Large,
                    Panels.Well().Sized(PictureSize).Containing(stagePicture = new Image().Stretch(Space.Small)),
                    Column.Of(Space.Small,
                        stageText = Labels.Subheading().NoWiderThan(ActionWidth),
                        buildButton = Buttons.Primary(width: ActionWidth, height: 124),
                        nextButton = Buttons.Primary("Next", ActionWidth, 124)).Sized(ActionWidth, PictureSize),
                    mapButton = Buttons.Icon("icons/home", 124))).At(0, -Space.Tiny),
            returnButton = Buttons.Close().CenteredOn(Anchor.TopRight, -Space.Medium, -Space.Tiny));

    /// <summary>
    /// Slides up from 424 below to the same offset the constructor pins, so the two values have to
    /// change together.
    /// </summary>
    protected override void OnEnable() => this.TweenAnchoredPosition(new(0, Space.Medium), 0.3f).From(new Vector2(0, -Height)).Eased(Ease.OutBack);

    void ShowStage(LocationUnlockVO? stage, bool isComplete)
    {
        // No stage and not complete means that the location has no stages or is unknown, which
        // gets its own picture and text. The price below is blank without a stage, but the caller
        // hides the button then.
        stagePicture.Sprite = stage != null ? LocationArt.PictureOf(stage) : Art.Sprite(isComplete ? "icons/trophy" : BoosterKind.RemoveBlock.Icon);
        stagePicture.PunchScale(0.15f, 0.3f);
        stageText.Text = stage?.Name ?? (isComplete ? "All built!" : "Nothing to build");
        buildButton.Label?.Text = $"Build <sprite name=\"Star\"> {stage?.StarCost.FormatWithCommas()}";
    }
}
