namespace Quenbry.Theme;

/// <summary>A label for each of the <see cref="TextStyles"/>.</summary>
public static class Labels
{
    public static Label Number(string text = "") => new(text, TextStyles.Number);

    public static Label Heading(string text = "") => new(text, TextStyles.Heading);

    public static Label Subheading(string text = "") => new(text, TextStyles.Subheading);

    public static Label Strong(string text = "") => new(text, TextStyles.Strong);

    public static Label Body(string text = "") => new(text, TextStyles.Body);

    public static Label Note(string text = "") => new(text, TextStyles.Note);

    public static Label Banner(string text = "") => new(text, TextStyles.Banner);

    public static Label Title(string text = "") => new(text, TextStyles.Title);

    public static Label Caption(string text = "") => new(text, TextStyles.Caption);

    public static Label SmallCaption(string text = "") => new(text, TextStyles.SmallCaption);

    /// <summary>
    /// For the smallest texts that the player reads at a glance, a count or a name on a small tag: in a window that shows
    /// the canvas smaller than the look was drawn at, the text keeps the pixel size that it has there, up to
    /// <see cref="TextStyles.LargestKeptPixels"/>, where the floor alone would bring it down to the least that reads. It
    /// still shrinks into its room.
    /// </summary>
    public static Label Kept(this Label label)
    {
        label.KeptPixels = MathF.Min(TextStyles.LargestKeptPixels, label.Style.Size * TextStyles.DrawnScale);
        return label;
    }
}
