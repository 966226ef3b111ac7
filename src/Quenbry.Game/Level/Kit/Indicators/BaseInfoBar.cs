/*
 * Writes a caption for either the seconds or the rounds left and picks how strongly it pops. Both
 * kinds go through Show, which triggers the animator only when the text differs, and Init hides
 * the text until then.
 */
namespace Vantrel.UI;

/// <summary>A line that tells the time or the rounds left, and pops as it changes.</summary>
public sealed class BaseInfoBar : Component
{
    const string PopBig = "PopBig", PopSmall = "PopSmall";

    readonly Label infoText = Labels.Caption();
    readonly Animator animator;

    public BaseInfoBar() =>
        this.With(Panels.Shade()).Sized(560, 90).Containing(infoText.NoWiderThan(520)).With(animator = new Animator()
            .OnTrigger(PopBig, () => infoText.PunchScale(0.3f, 0.3f))
            .OnTrigger(PopSmall, () => infoText.PunchScale(0.1f, 0.2f)));

    public void Init() => infoText.SetVisibility(false);

    public void ShowTimeRemaining(double seconds)
    {
        var time = TimeSpan.FromSeconds((long)seconds);
        // Fractions are dropped first: 59.9 counts as 59 and pops big, 45 does not pop, 30 pops
        // small.
        Show($"{time.FormatTimeSpan()} Remaining", time.Minutes > 0 || time.Seconds > 58 ? PopBig : time.Seconds <= 30 ? PopSmall : null);
    }

    public void ShowRoundsRemaining(int current, int limit) => Show($"ROUND {current}/{limit}", PopBig);

    void Show(string text, string? trigger)
    {
        if (text != infoText.Text && trigger != null)
            animator.SetTrigger(trigger);
        infoText.SetActive(true).Text = text;
    }
}
