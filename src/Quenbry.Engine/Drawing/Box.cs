using SkiaSharp;

namespace Quenbry.Engine;

/// <summary>A rounded rectangle that is sharp at any size: flat, or shaded from top to bottom, with an optional outline.</summary>
public sealed class Box : Graphic
{
    /// <summary>A radius that makes a pill or a disc of any box.</summary>
    public const float Round = float.MaxValue;

    (Color Top, Color Bottom, float Low, float High) shadedFor;
    SKShader? gradient;

    public Box(Color color, float radius = 0) => (Color, Radius) = (color, radius);

    public float Radius { get; set; }

    /// <summary>When set, the fill runs from <see cref="Graphic.Color"/> at the top to this.</summary>
    public Color? BottomColor { get; set; }

    /// <summary>When set, only a rim this wide is filled, which spares painting a middle that something else covers.</summary>
    public float? RimWidth { get; set; }

    public Color OutlineColor { get; set; }

    public float OutlineWidth { get; set; }

    public Box Outlined(Color color, float width)
    {
        (OutlineColor, OutlineWidth) = (color, width);
        return this;
    }

    protected override void OnDestroy() => gradient?.Dispose();

    protected internal override void Draw(Painter painter)
    {
        var rect = painter.Rect;
        var area = Painter.ToSkia(rect);
        if (rect.Width <= 0 || rect.Height <= 0 || painter.Canvas.QuickReject(area))
            return;

        var radius = MathF.Min(Radius, MathF.Min(rect.Width, rect.Height) / 2);
        if (Color.A > 0 || BottomColor is not null)
        {
            var fill = painter.Paint(BottomColor is null ? Color : Color.White);
            fill.IsAntialias = radius > 0;
            if (BottomColor is { } bottom)
                fill.Shader = Gradient(bottom, area);

            var inset = (RimWidth ?? 0) / 2;
            (fill.IsStroke, fill.StrokeWidth) = (inset > 0, 2 * inset);
            painter.Canvas.DrawRoundRect(SKRect.Inflate(area, -inset, -inset), radius - inset, radius - inset, fill);
        }

        if (OutlineWidth > 0)
        {
            var stroke = painter.Paint(OutlineColor);
            (stroke.IsStroke, stroke.StrokeWidth) = (true, OutlineWidth);
            painter.Canvas.DrawRoundRect(area, radius, radius, stroke);
        }
    }

    SKShader Gradient(Color bottom, SKRect area)
    {
        var wanted = (Color, bottom, area.Bottom, area.Top);
        if (gradient is null || shadedFor != wanted)
        {
            gradient?.Dispose();
            gradient = SKShader.CreateLinearGradient(new(0, area.Top), new(0, area.Bottom), [Color.ToSkia(), bottom.ToSkia()], SKShaderTileMode.Clamp);
            shadedFor = wanted;
        }

        return gradient;
    }
}
