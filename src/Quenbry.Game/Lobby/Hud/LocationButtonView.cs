namespace Com.Tarvosk.BlockPuzzle.Lobby;

/// <summary>The home view's way to the build screen, or to the next location once this one is complete.</summary>
public sealed partial class LocationButtonView : BaseGameComponent
{
    public void Render(GameLocationService locations)
    {
        var (bought, total) = (locations.UnlockedStages.Length, locations.ActiveLocationUnlocks.Length);
        progressBar.Progress = (float)bought / total;
        progressText.Text = $"{bought}/{total}";

        var isComplete = locations.IsActiveLocationComplete;
        incompleteGroup.SetActive(!isComplete);
        completeGroup.SetActive(isComplete);

        var affordable = locations.PossibleLocationUnlocks(out var canComplete);
        badge.SetActive(affordable > 0);
        badge.Text = canComplete ? "!" : affordable.FormatWithCommas();
    }
}
