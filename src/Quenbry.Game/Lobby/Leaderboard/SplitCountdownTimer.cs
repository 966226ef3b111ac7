namespace Com.Tarvosk.Leaderboard.UI;

/// <summary>The time left in a season, as in "2d 5h 3m 10s".</summary>
public sealed class SplitCountdownTimer : BaseCountdownTimer
{
    readonly Label timerText = Labels.SmallCaption();
    long shownSeconds = -1;

    public SplitCountdownTimer()
    {
        visibleWhenActive = [Pill(timerText)];
        visibleWhenExpired = [Pill(Labels.SmallCaption("The season has ended"))];
        this.Containing([.. visibleWhenActive, .. visibleWhenExpired]);
    }

    protected override void UpdateTime()
    {
        // Called every frame, so the text is made only when it changes.
        var seconds = (long)TimeRemaining.TotalSeconds;
        if (seconds == shownSeconds)
            return;

        shownSeconds = seconds;
        timerText.Text = seconds.FormatTimeFromSeconds();
    }

    static INode Pill(Label text) =>
        Panels.Shade(Box.Round).Around(Row.Of(Space.Small, Art.Image("icons/clock", 48), text), Space.Medium, Space.Tiny).Hidden();
}
