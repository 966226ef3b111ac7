/*
 * Shows the time left as a bar and a text, both derived from one progress value. Setup gives the
 * duration that turns progress into seconds, so it comes before SetProgress; TweenTimerBar does
 * both itself, running progress from 1 to 0 with a tween and calling OnTweenComplete at the end.
 */
namespace Vantrel.UI;

/// <summary>A bar of the time that is left, with that time written on it.</summary>
public class BaseTimerBar : BaseGameComponent
{
    readonly ProgressBar progressBar = new(560, 64) { TweenTime = 0 };
    readonly Label timeRemainingText = Labels.SmallCaption();
    float totalDuration;

    public BaseTimerBar() => this.With(new Row()).Containing(progressBar.Containing(timeRemainingText));

    public float TimeRemaining => totalDuration * progressBar.Progress;

    public void Setup(float duration, Tone? gradient = null)
    {
        totalDuration = duration;
        if (gradient is { } tone)
            (progressBar.Fill.Color, progressBar.Fill.BottomColor) = (tone.Light, tone.Base);
    }

    public void SetProgress(float progress)
    {
        // The bar is set first because TimeRemaining reads it: 0.26 of 60 seconds is 15.6, which
        // is cut to 15 for the text.
        progressBar.Progress = progress;
        timeRemainingText.Text = ((int)TimeRemaining).FormatTimeFromSeconds();
    }
}

/// <summary>A timer bar that runs down by itself.</summary>
public class TweenTimerBar : BaseTimerBar
{
    Tween? countdown;

    public void StartCountdown(float duration, Tone? gradient = null, Color? colour = null)
    {
        // A countdown still running would write its progress into the restarted bar.
        countdown?.Kill();
        var (tone, tint) = (gradient ?? Palette.Green, colour ?? Palette.White);
        Setup(duration, tone with { Light = tone.Light * tint, Base = tone.Base * tint });
        countdown = Tween.Value(this, 1, 0, duration, SetProgress).Eased(Ease.Linear).OnComplete(OnTweenComplete);
    }

    public void Pause() => countdown?.Pause();

    protected virtual void OnTweenComplete() { }
}
