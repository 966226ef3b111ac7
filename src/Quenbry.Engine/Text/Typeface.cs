/*
 * Opens a font file twice, in SkiaSharp for drawing and in HarfBuzz for finding and measuring
 * glyphs. FromFile keeps one face per path, and At makes a drawing font of a given size from it.
 * Measures are divided by the units per em, so they hold at any size.
 */
using System.Collections.Concurrent;
using HarfBuzzSharp;
using SkiaSharp;

namespace Quenbry.Engine;

/// <summary>A font file. Its measures are fractions of the font size.</summary>
public sealed class Typeface
{
    // A face holds native memory and never changes, so one copy serves the whole process.
    static readonly ConcurrentDictionary<string, Typeface> opened = [];
    /// <summary>
    /// A ligature would merge a pair into one glyph and leave no kerning to read.
    /// </summary>
    static readonly Feature[] NoLigatures = [Feature.Parse("-liga"), Feature.Parse("-clig"), Feature.Parse("-calt")];

    readonly SKTypeface outlines;
    readonly Font shaper;
    readonly float unitsPerEm;
    /// <summary>
    /// Keyed by code points in reading order, since AV and VA may differ.
    /// </summary>
    readonly Dictionary<(int, int), float> kerning = [];

    Typeface(string path)
    {
        outlines = SKTypeface.FromFile(path) ?? throw new AssetException($"{Path.GetFileName(path)} is not a font.");
        var face = new Face(Blob.FromFile(path), 0);
        shaper = new Font(face);
        shaper.SetFunctionsOpenType();
        unitsPerEm = face.UnitsPerEm;
    }

    internal static Typeface FromFile(string path) => opened.GetOrAdd(path, file => new Typeface(file));

    /// <summary>Answers 0 for a character that the font lacks.</summary>
    internal ushort GlyphOf(int character) => shaper.TryGetNominalGlyph(character, out var glyph) ? (ushort)glyph : (ushort)0;

    internal float AdvanceOf(ushort glyph) => shaper.GetHorizontalGlyphAdvance(glyph) / unitsPerEm;

    /// <summary>
    /// Shapes the pair and takes how far the first glyph's advance differs from its own: 0.55 in
    /// the pair against 0.6 alone gives -0.05. A pair that does not shape to two glyphs counts as
    /// 0.
    /// </summary>
    internal float KerningOf(int left, int right)
    {
        if (kerning.TryGetValue((left, right), out var amount))
            return amount;

        using var pair = new HarfBuzzSharp.Buffer();
        pair.AddUtf32(char.ConvertFromUtf32(left) + char.ConvertFromUtf32(right));
        pair.GuessSegmentProperties();
        shaper.Shape(pair, NoLigatures);
        return kerning[(left, right)] = pair.Length == 2 ? pair.GlyphPositions[0].XAdvance / unitsPerEm - AdvanceOf(GlyphOf(left)) : 0;
    }

    /// <summary>
    /// Subpixel placing without hinting keeps drawn glyphs in step with the fractional advances.
    /// </summary>
    internal SKFont At(float size) => new(outlines, size) { Subpixel = true, BaselineSnap = false, Hinting = SKFontHinting.None };
}
