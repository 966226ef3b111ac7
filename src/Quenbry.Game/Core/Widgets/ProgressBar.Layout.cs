namespace Com.Tarvosk.Utils.UI;

public sealed partial class ProgressBar
{
    /// <summary>A glossy fill, green unless told otherwise, in a dark groove. Children added later lie on top of it.</summary>
    public ProgressBar(float width, float height, Tone? tone = null)
    {
        var rim = height * 0.13f;
        Fill = Panels.Shaded(tone ?? Palette.Green, Box.Round).Stretch().Containing(
            new Box(Palette.Gloss, Box.Round).Band(1, height * 0.2f, inset: height * 0.25f, y: -rim * 0.7f));
        this.Sized(width, height).Containing(
            new Box(Palette.Board, Box.Round).Outlined(Palette.Frame.Light, rim * 0.7f).Stretch(),
            Group.Of(Fill).Stretch(rim));
    }

    public Box Fill { get; }
}
