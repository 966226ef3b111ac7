using System.Text;

namespace Quenbry.Engine;

/// <summary>
/// Text. A label takes the size of its text, unless it was given a size or is stretched: then the text wraps
/// and shrinks to fit, so it is never clipped.
/// </summary>
public sealed partial class Label : Graphic, ILayout
{
    const float SmallestSize = 6;

    TextLayout? layout;
    Vector2 arrangedFor;
    float arrangedFontSize;
    float wrapWidth = float.PositiveInfinity;
    float maxWidth = float.PositiveInfinity;
    bool isBalanced;

    public Label(string text, TextStyle style) => (Text, Style) = (text, style);

    /// <summary>
    /// The smallest font size, in window pixels, that any label starts from: in a small window text grows on the canvas
    /// so that it still reads. It counts the canvas's scale in the window, not a scale that the label or its parents are
    /// given, so a label drawn scaled down is that much smaller. A label with a box or a widest width still shrinks into it,
    /// so text is never clipped.
    /// </summary>
    public static float SmallestPixels { get; set; }

    /// <summary>The height of a line of text for each unit of font size.</summary>
    public const float LineHeight = TextLayout.LineHeight;

    /// <summary>Raised for any label whose text changes.</summary>
    public static event Action<Label>? TextChanged;

    public string Text
    {
        get;
        set
        {
            // Texts often come straight from JSON, where any of them may be missing.
            value ??= "";
            if (field == value)
                return;

            (field, layout) = (value, null);
            TextChanged?.Invoke(this);
        }
    }

    /// <summary>Setting a style also sets the colour.</summary>
    public TextStyle Style
    {
        get;
        set => (field, Color, layout) = (value, value.Color, null);
    }

    /// <summary>Shows tags as plain letters. For all text that comes from outside.</summary>
    public bool IsLiteral
    {
        get;
        set => (field, layout) = (value, null);
    }

    /// <summary>The size in use, which is below the style's when the text had to shrink.</summary>
    public float FontSize { get; private set; }

    public Vector2 TextSize => Arranged().Size * FontSize;

    public int CharacterCount => Arranged().Symbols.Count;

    bool IsBoxed => Node.HasFixedSize || Node.AnchorMin != Node.AnchorMax;

    /// <summary>The style's size, or more where the window shows the canvas so small that it would not read, but no more than <see cref="LargestSize"/>.</summary>
    float FullSize => MathF.Min(LargestSize, MathF.Max(Style.Size, MathF.Max(SmallestPixels, KeptPixels) / Screen.PixelsPerUnit));

    /// <summary>
    /// A size in window pixels that this label starts from where the window shows the canvas small, as it does from
    /// <see cref="SmallestPixels"/>; a label with a box or a widest width still shrinks into it.
    /// </summary>
    public float KeptPixels
    {
        get;
        set
        {
            if (field != value)
                (field, layout) = (value, null);
        }
    }

    /// <summary>A size that the text never goes past, so that labels side by side can keep to one size.</summary>
    public float LargestSize
    {
        get;
        set
        {
            if (field != value)
                (field, layout) = (value, null);
        }
    } = float.PositiveInfinity;

    /// <summary>The width of a label that stays on one line, for each unit of font size.</summary>
    public float LineLength => Arranged().Size.X;

    /// <summary>Wraps at this width, and grows downward as the text needs.</summary>
    public Label Wrapped(float width)
    {
        (wrapWidth, layout) = (width, null);
        return this;
    }

    /// <summary>Wraps at this width into lines of about one length, so that no word is left alone on the last.</summary>
    public Label Balanced(float width)
    {
        isBalanced = true;
        return Wrapped(width);
    }

    /// <summary>Wraps and shrinks into a box of this size.</summary>
    public Label Fitted(float width, float height) => this.Sized(width, height);

    /// <summary>Stays on one line and takes its text's size, but shrinks where that would be wider than this.</summary>
    public Label NoWiderThan(float width)
    {
        (maxWidth, layout) = (width, null);
        return this;
    }

    public Label Aligned(TextAlign align)
    {
        var color = Color;
        (Style, Color) = (Style with { Align = align }, color);
        return this;
    }

    public Label Literal()
    {
        IsLiteral = true;
        return this;
    }

    public void Arrange() => Arranged();

    /// <summary>The words of each line as the text is now broken; a line that ends where the text breaks by hand ends in a line break.</summary>
    internal IEnumerable<string> Lines
    {
        get
        {
            var text = Arranged();
            for (var line = 0; line < text.Lines.Count; line++)
            {
                var end = line + 1 < text.Lines.Count ? text.Lines[line + 1].Start : text.Symbols.Count;
                var letters = new StringBuilder();
                for (var i = text.Lines[line].Start; i < end; i++)
                    letters.Append(char.ConvertFromUtf32(text.Symbols[i].Character));
                yield return letters.ToString();
            }
        }
    }

    TextLayout Arranged()
    {
        var fullSize = FullSize;
        if (layout is not null && arrangedFor == Node.Size && arrangedFontSize == fullSize)
            return layout;

        layout ??= new TextLayout(Text, Catalogue.Load<Typeface>(Style.Font), IsLiteral);
        if (IsBoxed && Node.Size is { X: > 0, Y: > 0 } box)
        {
            ShrinkInto(layout, box, fullSize);
        }
        else
        {
            // The floor may make a line of no set width wider than anything around it was drawn for: it then wraps within
            // its room, or shrinks into it where a word is too long for any line.
            var room = fullSize > Style.Size && !float.IsFinite(wrapWidth) && !float.IsFinite(maxWidth) ? Room() : float.PositiveInfinity;
            var wrapAt = MathF.Min(wrapWidth, room);
            layout.Break(wrapAt / fullSize);
            if (isBalanced || wrapAt < wrapWidth)
                Balance(layout, wrapAt / fullSize);
            if (layout.SplitsWord && wrapAt < wrapWidth)
                layout.Break(wrapWidth / fullSize);
            FontSize = MathF.Min(fullSize, MathF.Min(maxWidth, room) / layout.Size.X);
            Node.FitTo(new(float.IsFinite(wrapWidth) ? wrapWidth : layout.Size.X * FontSize, layout.Size.Y * FontSize));
        }

        (arrangedFor, arrangedFontSize) = (Node.Size, fullSize);
        ForgetGlyphs();
        return layout;
    }

    /// <summary>
    /// The width of the nearest object above that is stretched across its own parent, such as a screen, a band or a page's
    /// body, less the margins of the rows, columns and panels in between; at most the window's width. An object of a given
    /// size is no such room, since a caption may reach past the small piece that it labels.
    /// </summary>
    float Room()
    {
        var margins = 0f;
        for (var node = Node.Parent; node is not null; node = node.Parent)
        {
            if (node.AnchorMin.X != node.AnchorMax.X)
                return MathF.Min(node.Size.X, Screen.Size.X) - margins;
            margins += 2 * (node.GetComponent<LayoutGroup>()?.Padding.X ?? 0);
        }

        return Screen.Size.X - margins;
    }

    /// <summary>Breaks at the narrowest width that needs no more lines than the widest.</summary>
    static void Balance(TextLayout text, float widest)
    {
        var lines = text.Lines.Count;
        if (lines < 2)
            return;

        var (fits, tooNarrow) = (widest, text.Size.X / lines);
        for (var step = 0; step < 16 && fits - tooNarrow > 0.01f; step++)
        {
            var middle = (fits + tooNarrow) / 2;
            text.Break(middle);
            if (text.Lines.Count <= lines && !text.SplitsWord)
                fits = middle;
            else
                tooNarrow = middle;
        }

        text.Break(fits);
    }

    void ShrinkInto(TextLayout text, Vector2 box, float fullSize)
    {
        for (FontSize = fullSize; ; FontSize *= 0.96f)
        {
            text.Break(box.X / FontSize);

            // The last line needs no gap below it.
            var height = (text.Size.Y - (TextLayout.LineHeight - 1)) * FontSize;
            if ((height <= box.Y && !text.SplitsWord) || FontSize < SmallestSize)
                return;
        }
    }
}
