using SkiaSharp;

namespace Quenbry.Theme;

/// <summary>
/// A full-screen scene that goes on to the window's edges. Its picture is drawn in canvas units with the canvas in its
/// middle, and its own art around it reaches as far as the shapes of window that the game is drawn for; past that,
/// its outermost edges are drawn out. Only the part that the window's shape shows is rasterised.
/// </summary>
public sealed class Backdrop(Sprite picture) : Graphic
{
    /// <summary>A rim no wider than this, in canvas units, is a pixel at most even on a dense display.</summary>
    const float Hairline = 0.5f;

    SKShader? pixels;
    (SKImage Raster, Vector2 Size) pixelsOf;

    /// <summary>By default, sky and hills.</summary>
    public static Backdrop Create(string key = "ui/backdrop") => new Backdrop(Art.Sprite(key)).Sized(Screen.CanvasSize);

    /// <summary>The part of a full-screen picture that covers the canvas, for showing it small.</summary>
    public static Sprite Middle(string key)
    {
        var sprite = Art.Sprite(key);
        var corner = new SKPoint(sprite.Bounds.Left + (sprite.Size.X - Screen.CanvasSize.X) / 2, sprite.Bounds.Top + (sprite.Size.Y - Screen.CanvasSize.Y) / 2);
        return sprite.Part(SKRect.Create(corner, new SKSize(Screen.CanvasSize.X, Screen.CanvasSize.Y)));
    }

    /// <summary>Shows the picture through a shader while it is active, as a wipe does.</summary>
    public Material? Material { get; set; }

    protected override void Draw(Painter painter)
    {
        var rect = painter.Rect;
        if (rect.Width <= 0 || !Matrix3x2.Invert(painter.Transform, out var toLocal))
            return;

        // What a window of this shape shows around the backdrop where it covers the canvas, and so what is rasterised;
        // a backdrop that moves or grows on its way in shows past it, as past the art.
        var scale = rect.Width / Screen.CanvasSize.X;
        var whole = Rect.Around(rect.Center, picture.Size * scale);
        var reach = Rect.Around(rect.Center, Screen.Size * scale);
        var part = new Rect(Vector2.Max(whole.Min, reach.Min), Vector2.Min(whole.Max, reach.Max));
        var bounds = SKRect.Create(picture.Bounds.Left + (part.Min.X - whole.Min.X) / scale, picture.Bounds.Top + (whole.Max.Y - part.Max.Y) / scale, part.Width / scale, part.Height / scale);
        var shown = picture.Part(bounds);

        // A plain picture that reaches the window's edges is drawn as it is, which costs far less than a shader.
        var window = Rect.Around(Vector2.Zero, Screen.Size).Transformed(toLocal);
        var isPlain = Material is not { IsActive: true };
        if (isPlain && Covers(part.Inset(-Hairline), window))
        {
            painter.DrawSprite(shown, part, Color);
            return;
        }

        var shader = PixelsOf(painter.Raster(shown, part.Size), part.Size);
        using var shaded = isPlain ? null : Material!.CreateShader(shader, part.Size, painter.Transform, part);
        var paint = painter.TintPaint(Color);
        paint.Shader = shaded ?? shader;
        painter.FillShaded(window, part, paint);
    }

    protected override void OnDestroy()
    {
        pixels?.Dispose();
        pixels = null;
    }

    /// <summary>The part's pixels, laid on its size and drawn out past their edges; kept while the pixels are the same.</summary>
    SKShader PixelsOf(SKImage raster, Vector2 size)
    {
        if (pixels is null || pixelsOf != (raster, size))
        {
            pixels?.Dispose();
            pixels = Painter.Laid(raster, size);
            pixelsOf = (raster, size);
        }

        return pixels;
    }

    static bool Covers(Rect outer, Rect inner) =>
        outer.Min.X <= inner.Min.X && outer.Min.Y <= inner.Min.Y && inner.Max.X <= outer.Max.X && inner.Max.Y <= outer.Max.Y;
}
