namespace Com.Tarvosk.Store.UI;

/// <summary>A few words of praise on a product's tile.</summary>
public sealed class StoreTag : Component
{
    readonly Label label;

    public StoreTag(Tone tone, float maxWidth) =>
        this.With(new Row().Padded(Space.Medium, Space.Tiny / 2)).Containing(
            Panels.Pill(tone).Stretch(),
            label = Labels.SmallCaption().Literal().NoWiderThan(maxWidth - Space.Medium));

    /// <summary>Without a text the tag is hidden.</summary>
    public void Show(string? text)
    {
        label.Text = text ?? "";
        this.SetVisibility(text.HasValue());
    }
}
