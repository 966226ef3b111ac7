/*
 * Holds a set of theme colours with defaults from the palette, which an initializer can replace.
 * The player and each opponent have one Tone, from which the fill colour and the text outline are
 * both taken, so that they match.
 */
namespace Com.Tarvosk.Utils.Theme;

/// <summary>The colours by which widgets tell the player from the others, and good news from bad.</summary>
public sealed record MetaColors
{
    public const string DefaultKey = "DefaultColors";

    public Color Primary { get; init; } = Palette.Blue.Base;

    public Color Good { get; init; } = Palette.Green.Base;

    public Color Warning { get; init; } = Palette.Yellow.Base;

    public Color Bad { get; init; } = Palette.Red.Base;

    public Color Special { get; init; } = Palette.Purple.Base;

    public Tone Mine { get; init; } = Palette.Blue;

    public IReadOnlyList<Tone> Opponents { get; init; } = [Palette.Red, Palette.Orange, Palette.Purple];

    public Color GetMyColor() => Mine.Base;

    public Tone GetMyGradient() => Mine;

    public TextStyle GetMyFontMaterial() => Lettering(Mine);

    public Color GetOpponentColor(int index) => GetOpponentGradient(index).Base;

    /// <summary>
    /// Wraps round: with three tones, index 3 gives the first again. Opponents must not be empty,
    /// and an index of -1 stays -1 and throws.
    /// </summary>
    public Tone GetOpponentGradient(int index) => Opponents[index % Opponents.Count];

    public TextStyle GetOpponentFontMaterial(int index) => Lettering(GetOpponentGradient(index));

    static TextStyle Lettering(Tone tone) => TextStyles.Caption with { Outline = tone.Dark };
}
