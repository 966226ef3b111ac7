using SkiaSharp;

namespace Quenbry.Engine;

/// <summary>A line with round joints through points of the world.</summary>
public sealed class LineRenderer : Graphic
{
    Vector2[] points = [];

    /// <summary>In world units, whatever the object's scale.</summary>
    public float Width { get; set; } = 8;

    /// <summary>The colour of a halo three times as wide as the line.</summary>
    public Color Glow { get; set; } = Color.Clear;

    public int PointCount
    {
        get => points.Length;
        set => Array.Resize(ref points, value);
    }

    public void SetPoint(int index, Vector2 worldPoint) => points[index] = worldPoint;

    public Vector2 GetPoint(int index) => points[index];

    protected internal override void Draw(Painter painter)
    {
        Stroke(painter, Glow.WithAlpha(Glow.A * Color.A), Width * 3);
        Stroke(painter, Color, Width);
    }

    void Stroke(Painter painter, Color color, float width)
    {
        if (color.A <= 0 || points.Length < 2)
            return;

        // A pill for each segment: those go to the GPU in one batch, while a stroke with round caps is cut up anew on every frame.
        var (paint, half) = (painter.Paint(color), width / 2);
        for (var i = 1; i < points.Length; i++)
        {
            var (start, step) = (points[i - 1], points[i] - points[i - 1]);
            painter.Transform = Matrix3x2.CreateRotation(MathF.Atan2(step.Y, step.X)) * Matrix3x2.CreateTranslation(start);
            painter.Canvas.DrawRoundRect(new SKRect(-half, -half, step.Length() + half, half), half, half, paint);
        }
    }
}
