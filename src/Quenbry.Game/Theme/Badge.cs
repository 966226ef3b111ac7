namespace Quenbry.Theme;

/// <summary>A count on a small disc, which widens for a longer text and grows with text that a small window enlarges.</summary>
public sealed class Badge : Component, ILayout
{
    const float Diameter = 62;

    public Badge(string text = "", Tone? tone = null) =>
        this.Sized(Diameter).Containing(
            new Box((tone ?? Palette.Red).Base, Box.Round).Outlined(Palette.White, 6).Stretch(),
            Label = new Label(text, TextStyles.Badge));

    public Label Label { get; }

    public string Text
    {
        get => Label.Text;
        set => Label.Text = value;
    }

    public void Arrange()
    {
        var height = MathF.Max(Diameter, Label.TextSize.Y + Space.Small);
        Node.Size = new(MathF.Max(height, Label.TextSize.X + Space.Medium), height);
    }
}
