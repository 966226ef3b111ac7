/*
 * Turns a string into a flat list of measured symbols once, then breaks that list into lines as
 * often as the width changes. The constructor cuts the text at its sprite tags and folds kerning
 * into each letter's advance when the next letter arrives. Break fills Lines and Size, which hold
 * no result before its first call, and replaces what the last call left. Lines point into the
 * symbols by index, with End exclusive, and widths are fractions of the font size, so maxWidth
 * must be one too.
 */
using System.Text;
using System.Text.RegularExpressions;

namespace Quenbry.Engine;

/// <summary>A letter or an inline picture. Its measures are fractions of the font size.</summary>
readonly record struct Symbol(int Character, ushort Glyph, Sprite? Sprite, float Advance);

readonly record struct TextLine(int Start, int End, float Width);

/// <summary>A text turned into measured symbols, which can be broken into lines of any width.</summary>
sealed partial class TextLayout
{
    public const float LineHeight = 1.2f;
    public const float SpriteSize = 1.1f;

    readonly List<Symbol> symbols = [];
    readonly List<TextLine> lines = [];

    public TextLayout(string text, Typeface face, bool isLiteral)
    {
        var done = 0;
        foreach (var tag in isLiteral ? [] : SpriteTag().Matches(text).ToArray())
        {
            AddLetters(text[done..tag.Index], face);
            // A tag whose name finds no sprite leaves no symbol, and its text is not shown either.
            if (InlineSprites.Find(tag.Groups[1].Value) is { } sprite)
                symbols.Add(new(0, 0, sprite, SpriteSize));
            done = tag.Index + tag.Length;
        }

        AddLetters(text[done..], face);
    }

    public IReadOnlyList<Symbol> Symbols => symbols;

    public IReadOnlyList<TextLine> Lines => lines;

    public Vector2 Size { get; private set; }

    /// <summary>Whether the last <see cref="Break"/> met a word that was too long for a line.</summary>
    public bool SplitsWord { get; private set; }

    /// <summary>
    /// With advances of 1 and a maxWidth of 3, "ab cd" overflows at c, so the line ends at the
    /// space (index 2) and c is measured again from index 3.
    /// </summary>
    public void Break(float maxWidth)
    {
        lines.Clear();
        (Size, SplitsWord) = (default, false);
        // A lastSpace of -1 means that the current line has no space to break at yet.
        var (start, lastSpace, width) = (0, -1, 0f);
        for (var i = 0; i < symbols.Count; i++)
        {
            var symbol = symbols[i];
            if (symbol.Character == '\n')
                EndLine(i, next: i + 1);
            else if (symbol.Character == ' ')
                (lastSpace, width) = (i, width + symbol.Advance);
            else if (width + symbol.Advance <= maxWidth || i == start)
                width += symbol.Advance;
            else if (lastSpace > start)
                EndLine(lastSpace, next: lastSpace + 1);
            else
            {
                // Symbol i opens the next line. The i == start test above accepts it there even if
                // it is too wide, so the loop always moves on.
                SplitsWord = true;
                EndLine(i, next: i);
            }

            void EndLine(int end, int next)
            {
                AddLine(start, end);
                (start, lastSpace, width, i) = (next, -1, 0, next - 1);
            }
        }

        // The rest always makes a line, so an empty text still has one, and so does the end after
        // a final newline.
        AddLine(start, symbols.Count);
    }

    [GeneratedRegex("<sprite name=\"([^\"]*)\">")]
    private static partial Regex SpriteTag();

    void AddLine(int start, int end)
    {
        // Spaces may run past maxWidth in Break because they are cut off here and count towards no
        // width.
        while (end > start && symbols[end - 1].Character == ' ')
            end--;

        var width = 0f;
        for (var i = start; i < end; i++)
            width += symbols[i].Advance;
        lines.Add(new(start, end, width));
        Size = new(MathF.Max(Size.X, width), lines.Count * LineHeight);
    }

    void AddLetters(string text, Typeface face)
    {
        // Runes keep a surrogate pair together as one symbol.
        foreach (var rune in text.EnumerateRunes())
        {
            if (rune.Value == '\n')
                symbols.Add(new('\n', 0, null, 0));
            else if (face.GlyphOf(rune.Value) != 0)
                AddLetter(rune.Value, face);
            else if (InlineSprites.Find(rune.ToString()) is { } standIn)
                symbols.Add(new(0, 0, standIn, SpriteSize));
            else if (!Rune.IsControl(rune))
                AddLetter('?', face);
        }
    }

    void AddLetter(int character, Typeface face)
    {
        // Sprites and newlines have glyph 0, so no kerning reaches across them. An advance of 0.6
        // with a kerning of -0.05 becomes 0.55.
        if (symbols is [.., { Glyph: not 0 } previous])
            symbols[^1] = previous with { Advance = previous.Advance + face.KerningOf(previous.Character, character) };

        var glyph = face.GlyphOf(character);
        symbols.Add(new(character, glyph, null, face.AdvanceOf(glyph)));
    }
}
