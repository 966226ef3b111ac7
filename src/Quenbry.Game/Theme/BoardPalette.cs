/*
 * Derives its highlights, bursts and block tones from Palette, so a change of hue there carries
 * over here, while Ice, Snow, Sand and Wood have hex values of their own.
 */
namespace Quenbry.Theme;

/// <summary>The colours of what happens on the board: highlights, and what blocks burst into.</summary>
public static class BoardPalette
{
    public static readonly Tone Ice = new(0xf2fdff, 0x8fdcff, 0x4aa5d8);
    public static readonly Tone Snow = new(0xffffff, 0xe3ecff, 0x9aa8d8);
    public static readonly Tone Sand = new(0xffedb8, 0xf0c872, 0xb5823a);
    public static readonly Tone Wood = new(0xf0bd7e, 0xc07f3e, 0x7a4212);

    public static readonly Color Hover = Palette.White.WithAlpha(0.3f);
    public static readonly Color LinePreview = Palette.White.WithAlpha(0.18f);
    public static readonly Color Hint = Palette.Frame.Light.WithAlpha(0.75f);

    /// <summary>
    /// Readonly guards the reference, not the elements: whoever reads these arrays shares them, so
    /// a write to one would change it for all.
    /// </summary>
    public static readonly Color[] Gold = [Palette.White, Palette.Glow, Palette.Yellow.Light];
    public static readonly Color[] Fire = [Palette.Glow, Palette.Yellow.Base, Palette.Orange.Base];
    public static readonly Color[] Magnetic = [Palette.Red.Light, Palette.Blue.Light];
    public static readonly Color[] Rainbow = [Palette.Red.Light, Palette.Orange.Light, Palette.Yellow.Light, Palette.Green.Light, Palette.Blue.Light, Palette.Purple.Light];
    public static readonly Color[] Confetti = [Palette.Red.Base, Palette.Yellow.Base, Palette.Green.Base, Palette.Blue.Base, Palette.Purple.Base];

    /// <summary>
    /// A value without an arm gets yellow rather than an exception, so a new block colour shows as
    /// yellow until it has its own arm.
    /// </summary>
    public static Tone Of(BlockColor color) => color switch
    {
        BlockColor.Red => Palette.Red,
        BlockColor.Blue => Palette.Blue,
        BlockColor.Purple => Palette.Purple,
        BlockColor.Green => Palette.Green,
        _ => Palette.Yellow,
    };
}
