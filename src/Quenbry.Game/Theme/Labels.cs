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
}
