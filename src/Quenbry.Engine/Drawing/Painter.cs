using SkiaSharp;

namespace Quenbry.Engine;

/// <summary>What a graphic draws with. Its points are those of the graphic's object, y up.</summary>
public sealed class Painter
{
    public static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    const int MostTints = 256;

    readonly SKPaint paint = new();
    readonly Dictionary<SKColor, SKColorFilter> tints = [];
    SKCanvas? canvas;
    Matrix3x2 worldToPixels;

    /// <summary>The raw canvas. It has y down, so points go through <see cref="ToSkia(Vector2)"/>.</summary>
    public SKCanvas Canvas => canvas ?? throw new InvalidOperationException("Nothing is being drawn.");

    /// <summary>The rectangle of the object being drawn.</summary>
    public Rect Rect { get; private set; }

    /// <summary>What the object inherits. <see cref="Paint"/> applies it.</summary>
    public float Opacity { get; private set; }

    /// <summary>From the points being drawn to the world. A graphic may change it, to draw bones or particles.</summary>
    public Matrix3x2 Transform
    {
        get;
        set
        {
            field = value;
            var m = value * worldToPixels;
            Canvas.SetMatrix(new SKMatrix(m.M11, -m.M21, m.M31, m.M12, -m.M22, m.M32, 0, 0, 1));
        }
    }

    public static SKPoint ToSkia(Vector2 point) => new(point.X, -point.Y);

    public static SKRect ToSkia(Rect rect) => new(rect.Min.X, -rect.Max.Y, rect.Max.X, -rect.Min.Y);

    /// <summary>The one shared paint, reset to a smooth fill of this colour.</summary>
    public SKPaint Paint(Color color)
    {
        paint.Reset();
        paint.IsAntialias = true;
        paint.Color = color.WithAlpha(color.A * Opacity).ToSkia();
        return paint;
    }

    /// <summary>The one shared paint, reset to multiply a picture by this colour.</summary>
    public SKPaint TintPaint(Color tint)
    {
        // A picture's edges are smooth in the picture itself, and a smoothed quad costs far more.
        Paint(tint).IsAntialias = false;
        var solid = tint.WithAlpha(1).ToSkia();
        if (solid != SKColors.White)
            paint.ColorFilter = FilterFor(solid);
        return paint;
    }

    public void DrawSprite(Sprite sprite, Rect rect, Color tint)
    {
        if (tint.A > 0 && rect is { Width: > 0, Height: > 0 } && !Canvas.QuickReject(ToSkia(rect)))
            Canvas.DrawImage(Raster(sprite, rect.Size), ToSkia(rect), Smooth, TintPaint(tint));
    }

    /// <summary>The sprite's pixels, sharp enough for this size under the current transform.</summary>
    public SKImage Raster(Sprite sprite, Vector2 size)
    {
        var stretch = size / sprite.Size;
        var zoom = MathF.Max(new Vector2(Transform.M11, Transform.M12).Length(), new Vector2(Transform.M21, Transform.M22).Length());

        // Zoom counts in whole doublings, so that a pop or a pulse does not rasterise on every frame.
        var doublings = MathF.Max(-1, MathF.Ceiling(MathF.Log2(zoom) - 0.35f));
        return RasterCache.Get(sprite, MathF.Max(stretch.X, stretch.Y) * Screen.PixelsPerUnit * MathF.Pow(2, doublings), Canvas);
    }

    /// <summary>Pixels laid on a rectangle of this size from its top left corner, y down, and drawn out past their edges.</summary>
    public static SKShader Laid(SKImage pixels, Vector2 size) =>
        pixels.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Smooth, SKMatrix.CreateScale(size.X / pixels.Width, size.Y / pixels.Height));

    /// <summary>Fills an area with a paint whose shader counts from the top left corner of <paramref name="laidOn"/>.</summary>
    public void FillShaded(Rect area, Rect laidOn, SKPaint paint)
    {
        var corner = new Vector2(laidOn.Min.X, laidOn.Max.Y);
        Transform = Matrix3x2.CreateTranslation(corner) * Transform;
        Canvas.DrawRect(ToSkia(new Rect(area.Min - corner, area.Max - corner)), paint);
    }

    internal void Begin(SKCanvas target)
    {
        canvas = target;
        worldToPixels = new(Screen.PixelsPerUnit, 0, 0, -Screen.PixelsPerUnit, Screen.PixelSize.X / 2, Screen.PixelSize.Y / 2);
    }

    internal void MoveTo(Rect rect, Matrix3x2 toWorld, float opacity) => (Rect, Transform, Opacity) = (rect, toWorld, opacity);

    SKColorFilter FilterFor(SKColor tint)
    {
        if (tints.TryGetValue(tint, out var filter))
            return filter;

        if (tints.Count == MostTints)
        {
            foreach (var old in tints.Values)
                old.Dispose();
            tints.Clear();
        }

        return tints[tint] = SKColorFilter.CreateBlendMode(tint, SKBlendMode.Modulate);
    }
}
