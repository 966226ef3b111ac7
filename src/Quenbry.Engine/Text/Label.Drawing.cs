using SkiaSharp;

namespace Quenbry.Engine;

/// <summary>How one character is moved, and turned about the middle of its baseline.</summary>
public readonly record struct GlyphPose(Vector2 Offset, float Degrees = 0);

public sealed partial class Label
{
    // Fractions of the font size.
    const float CapHeight = 0.7f, OutlineWidth = 0.17f, LipDepth = 0.07f;

    // Below this many pixels of font size the outline thins with the letters' holes, which shrink faster than its
    // antialiased edge; it keeps a third of its width at the least, so white letters still stand off the picture.
    const float FullOutlinePixels = 24, ThinnestOutline = 0.3f;

    readonly List<(Sprite Sprite, Rect Rect)> pictures = [];
    SKTextBlob? glyphs;
    bool areGlyphsPlaced;

    /// <summary>Poses each character, given the middle of its baseline as seen from the middle of the label.</summary>
    public Func<Vector2, GlyphPose>? Warp
    {
        get;
        set
        {
            field = value;
            ForgetGlyphs();
        }
    }

    protected override void OnDestroy() => ForgetGlyphs();

    protected internal override void Draw(Painter painter)
    {
        var text = Arranged();
        if (!areGlyphsPlaced)
            PlaceGlyphs(text);

        painter.Transform = Matrix3x2.CreateTranslation(painter.Rect.Center) * painter.Transform;
        foreach (var (sprite, rect) in pictures)
            painter.DrawSprite(sprite, rect, Color.White.WithAlpha(Color.A));
        if (glyphs is null)
            return;

        if (Style.Outline is { } outline)
        {
            var thinning = OutlineThinning(FontSize * PixelsPerUnit(painter.Canvas.TotalMatrix));
            var ink = painter.Paint(outline.WithAlpha(outline.A * Color.A));
            (ink.Style, ink.StrokeWidth, ink.StrokeJoin) = (SKPaintStyle.StrokeAndFill, OutlineWidth * FontSize * thinning, SKStrokeJoin.Round);
            painter.Canvas.DrawText(glyphs, 0, LipDepth * FontSize * thinning, ink);
            painter.Canvas.DrawText(glyphs, 0, 0, ink);
        }

        painter.Canvas.DrawText(glyphs, 0, 0, painter.Paint(Color));
    }

    /// <summary>The share of its full width that an outline keeps on letters of this many pixels.</summary>
    static float OutlineThinning(float fontPixels) => Math.Clamp(fontPixels / FullOutlinePixels, ThinnestOutline, 1);

    /// <summary>How many pixels one of the label's own units covers under the canvas's matrix.</summary>
    static float PixelsPerUnit(SKMatrix m) => MathF.Sqrt(MathF.Abs(m.ScaleX * m.ScaleY - m.SkewX * m.SkewY));

    void ForgetGlyphs()
    {
        glyphs?.Dispose();
        (glyphs, areGlyphsPlaced) = (null, false);
        pictures.Clear();
    }

    void PlaceGlyphs(TextLayout text)
    {
        List<ushort> ids = [];
        List<SKRotationScaleMatrix> poses = [];
        var baseline = (text.Size.Y - TextLayout.LineHeight - CapHeight) / 2 * FontSize;
        foreach (var line in text.Lines)
        {
            var x = (Node.Size.X - line.Width * FontSize) * (int)Style.Align / 2 - Node.Size.X / 2;
            for (var i = line.Start; i < line.End; i++)
            {
                var symbol = text.Symbols[i];
                var half = symbol.Advance * FontSize / 2;
                var middle = new Vector2(x + half, baseline);
                var pose = Warp?.Invoke(middle) ?? default;
                middle += pose.Offset;
                x += 2 * half;
                if (symbol.Sprite is { } sprite)
                {
                    var size = sprite.Size * (2 * half / MathF.Max(sprite.Size.X, sprite.Size.Y));
                    pictures.Add((sprite, Rect.Around(middle + new Vector2(0, CapHeight * FontSize / 2), size)));
                    continue;
                }

                ids.Add(symbol.Glyph);
                poses.Add(SKRotationScaleMatrix.CreateDegrees(1, -pose.Degrees, middle.X, -middle.Y, half, 0));
            }

            baseline -= TextLayout.LineHeight * FontSize;
        }

        using var font = Catalogue.Load<Typeface>(Style.Font).At(FontSize);
        using var builder = new SKTextBlobBuilder();
        if (Warp is null)
            builder.AddPositionedRun([.. ids], font, [.. poses.Select(pose => new SKPoint(pose.TX, pose.TY))]);
        else
            builder.AddRotationScaleRun([.. ids], font, [.. poses]);
        (glyphs, areGlyphsPlaced) = (builder.Build(), true);
    }
}
