/*
 * Builds the progress bar and its caption in one column, which SetProgress fills and HideElements
 * later hides.
 */
namespace Com.Tarvosk.BlockPuzzle.UI;

public sealed partial class SplashScreen
{
    public SplashScreen() =>
        this.Stretch().Containing(
            Column.Of(Space.Medium,
                progressBar = new ProgressBar(720, 68, Palette.Yellow) { TweenTime = 0.4f },
                loadingText = Labels.Caption()).At(0, -520));
}
