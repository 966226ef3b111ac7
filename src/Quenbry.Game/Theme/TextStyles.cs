namespace Quenbry.Theme;

public static class TextStyles
{
    /// <summary>
    /// The smallest font size in window pixels: a capital of about 11 pixels, and the outline around it, read at arm's
    /// length. In a window of the canvas's own shape at half its size it is the 32 units that no style goes below.
    /// </summary>
    public const float SmallestPixels = 16;

    /// <summary>The largest that <see cref="Labels.Kept"/> keeps a small text, which is as large as a tile's count may grow beside its picture.</summary>
    public const float LargestKeptPixels = 20;

    /// <summary>The canvas's scale in a window of its own shape at half its size, where the look was drawn.</summary>
    public const float DrawnScale = 0.5f;

    const string Bold = "fonts/Fredoka_700Bold", Medium = "fonts/Fredoka_500Medium";

    // Plain violet, on cream.
    public static readonly TextStyle Number = new(Bold, 112, Palette.Violet);
    public static readonly TextStyle UrgentNumber = Number with { Color = Palette.Red.Base };
    public static readonly TextStyle Heading = new(Bold, 76, Palette.Violet);
    public static readonly TextStyle Subheading = new(Bold, 54, Palette.Violet);
    public static readonly TextStyle Strong = new(Bold, 44, Palette.Violet);
    public static readonly TextStyle Body = new(Medium, 46, Palette.Violet);
    public static readonly TextStyle Note = new(Medium, 34, Palette.Muted);

    // White with an outline, on pictures.
    public static readonly TextStyle Banner = new(Bold, 120, Palette.White, Palette.Ink);
    public static readonly TextStyle Title = new(Bold, 80, Palette.White, Palette.Ink);
    public static readonly TextStyle Caption = new(Bold, 52, Palette.White, Palette.Ink);
    public static readonly TextStyle SmallCaption = new(Bold, 36, Palette.White, Palette.Ink);

    public static readonly TextStyle Ribbon = new(Bold, 86, Palette.White, Palette.Red.Dark);
    public static readonly TextStyle Badge = new(Bold, 40, Palette.White);

    // On blocks, in the board's units.
    public static readonly TextStyle AwaitedCount = new(Bold, 46, Palette.White, Palette.Ink);
    public static readonly TextStyle SlotsValue = new(Bold, 56, Palette.Red.Base);

    public static TextStyle OnButton(Tone tone, float buttonHeight) => new(Bold, buttonHeight / 2, Palette.White, tone.Dark);
}
