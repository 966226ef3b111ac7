/*
 * Keeps a target score and runs the shown number towards it with a tween. UpdateScore turns an
 * absolute score into a difference for AdjustScore, which moves the target, may float the
 * difference, and then counts or jumps to it. Show records each number drawn, so an interrupted
 * count goes on from where it stood.
 */
namespace Vantrel.UI;

/// <summary>A score that counts up to each new value, and can float the difference beside itself.</summary>
public sealed class BaseScoreIndicator : BaseGameComponent
{
    readonly Label scoreText = Labels.Caption();
    float rackDuration;
    bool shouldSpawnNotifications, shouldSpawnLeftNotifications;
    int currentScore, targetScore;
    Tween? count;

    public BaseScoreIndicator() => this.With(Panels.Shade()).Sized(300, 90).Containing(scoreText.NoWiderThan(260), FloatingNotificationSpawner);

    public FloatingNotificationSpawner FloatingNotificationSpawner { get; } = new();

    public bool IsTweeningScore => count is { IsPlaying: true };

    public void Init(TextStyle fontMaterial, int initialScore, float rackDuration, bool spawnOnRack, bool spawnLeft)
    {
        (this.rackDuration, shouldSpawnNotifications, shouldSpawnLeftNotifications) = (rackDuration, spawnOnRack, spawnLeft);
        scoreText.Style = fontMaterial;
        scoreText.Text = initialScore.FormatWithCommas();
    }

    /// <summary>
    /// Measured from the target, not from the number on show: with a target of 100 and 40 shown, a
    /// score of 150 adds 50.
    /// </summary>
    public void UpdateScore(int score, bool rack = true) => AdjustScore(score - targetScore, rack);

    public void AdjustScore(int delta, bool rack)
    {
        targetScore += delta;
        if (shouldSpawnNotifications && delta != 0)
            FloatingNotificationSpawner.ShowFloatingNotification((delta > 0 ? "+" : "") + delta.FormatWithCommas(), isGood: true, shouldSpawnLeftNotifications);

        // The old count would keep writing its own numbers over the new one.
        count?.Kill();
        if (rack)
            count = Tween.Value(this, currentScore, targetScore, rackDuration, shown => Show((int)shown)).OnComplete(() => Show(targetScore));
        else
            Show(targetScore);
    }

    void Show(int score)
    {
        currentScore = score;
        scoreText.Text = score.FormatWithCommas();
    }
}
