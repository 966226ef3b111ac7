namespace Vantrel.UI;

/// <summary>One figure, with an icon before it if one is given.</summary>
public sealed class BaseStatsIndicator : BaseGameComponent
{
    readonly Label statsText = Labels.Strong();

    public BaseStatsIndicator(string? icon = null) =>
        this.With(new Row { Spacing = Space.Tiny }).Containing(icon == null ? [statsText] : [Art.Image(icon, 52), statsText]);

    public void SetText(string text) => statsText.Text = text;

    public void HideText() => statsText.SetVisibility(false);

    public void ShowText() => statsText.SetVisibility(true);
}
