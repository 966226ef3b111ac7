/*
 * Draws one arc of a ring, turned and sized at Init from the owner's gap and segment count, and
 * coloured by two flags that the owner sets.
 */
using SkiaSharp;

namespace Vantrel.UI;

/// <summary>One arc of a <see cref="BaseCircularProgressIndicator"/>.</summary>
public sealed class BaseRadialSegment : Graphic
{
    const float Thickness = 22, Outline = 4;

    public bool SegmentEnabled { get; set; }

    public bool IsHighlighted { get; set; }

    /// <summary>The share of the whole ring that it covers.</summary>
    public float FillAmount { get; private set; }

    public void Init(BaseCircularProgressIndicator owner, int index)
    {
        // Half a gap comes first, so the gaps centre on the borders between segments: with 12
        // segments and a gap of 10, index 1 turns by -35 degrees.
        this.Stretch().Rotated(-owner.Gap / 2 - index * 360f / owner.Segments.Count);
        FillAmount = owner.SegmentSize / 360;
    }

    protected override void Draw(Painter painter)
    {
        var tone = IsHighlighted ? Palette.Green : SegmentEnabled ? Palette.Yellow : Palette.Grey;
        Stroke(painter, tone.Dark, Thickness);
        Stroke(painter, tone.Base, Thickness - 2 * Outline);
    }

    void Stroke(Painter painter, Color color, float width)
    {
        var paint = painter.Paint(color);
        (paint.Style, paint.StrokeWidth) = (SKPaintStyle.Stroke, width);
        // Skia measures angles from three o'clock, so -90 starts at the top; the inset keeps the
        // stroke's outer edge within the rectangle.
        painter.Canvas.DrawArc(Painter.ToSkia(painter.Rect.Inset(Thickness / 2)), -90, FillAmount * 360, useCenter: false, paint);
    }
}
