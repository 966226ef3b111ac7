using SkiaSharp;

namespace Quenbry.Engine;

/// <summary>A line with round joints through points of the world.</summary>
public sealed class LineRenderer : Graphic
{
    SKPoint[] points = [];

    /// <summary>In world units, whatever the object's scale.</summary>
    public float Width { get; set; } = 8;

    /// <summary>The colour of a halo three times as wide as the line.</summary>
    public Color Glow { get; set; } = Color.Clear;

    public int PointCount
    {
        get => points.Length;
        set => Array.Resize(ref points, value);
    }

    public void SetPoint(int index, Vector2 worldPoint) => points[index] = Painter.ToSkia(worldPoint);

    public Vector2 GetPoint(int index) => new(points[index].X, -points[index].Y);

    protected internal override void Draw(Painter painter)
    {
        painter.Transform = Matrix3x2.Identity;
        Stroke(painter, Glow.WithAlpha(Glow.A * Color.A), Width * 3);
        Stroke(painter, Color, Width);
    }

    void Stroke(Painter painter, Color color, float width)
    {
        if (color.A <= 0 || points.Length < 2) return;
        var paint = painter.Paint(color);
        (paint.StrokeWidth, paint.StrokeCap) = (width, SKStrokeCap.Round);
        painter.Canvas.DrawPoints(SKPointMode.Polygon, points, paint);
    }
}
