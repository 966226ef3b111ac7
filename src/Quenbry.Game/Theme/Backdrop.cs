using SkiaSharp;

namespace Quenbry.Theme;

/// <summary>
/// A full-screen scene that goes on to the window's edges. Its picture is drawn in canvas units with the canvas in its
/// middle, and its own art around it reaches as far as the shapes of window that the game is drawn for; past that,
/// its outermost edges are drawn out. Only the part that the window's shape shows is rasterised.
/// </summary>
public sealed class Backdrop(Sprite picture) : Graphic
{
    /// <summary>A part that moves by less than this, in the picture's units, is the part already made.</summary>
    const float SamePart = 0.5f;

    /// <summary>A rim no wider than this, in canvas units, is a pixel at most even on a dense display.</summary>
    const float Hairline = 0.5f;

    static readonly Dictionary<Sprite, Sprite> middles = [];

    Sprite? shown;
    SKShader? pixels;
    (SKImage Raster, Vector2 Size) pixelsOf;

    /// <summary>By default, sky and hills.</summary>
    public static Backdrop Create(string key = "ui/backdrop") => new Backdrop(Art.Sprite(key)).Sized(Screen.CanvasSize);

    /// <summary>The part of a full-screen picture that covers the canvas, for showing it small.</summary>
    public static Sprite Middle(string key)
    {
        var sprite = Art.Sprite(key);
        if (!middles.TryGetValue(sprite, out var middle))
        {
            var corner = new SKPoint(sprite.Bounds.Left + (sprite.Size.X - Screen.CanvasSize.X) / 2, sprite.Bounds.Top + (sprite.Size.Y - Screen.CanvasSize.Y) / 2);
            middles[sprite] = middle = Part(sprite, SKRect.Create(corner, new SKSize(Screen.CanvasSize.X, Screen.CanvasSize.Y)));
        }

        return middle;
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
        if (shown is null || !IsSame(shown.Bounds, bounds))
            shown = Part(picture, bounds);

        // A plain picture that reaches the window's edges is drawn as it is, which costs far less than a shader.
        var window = Rect.Around(Vector2.Zero, Screen.Size).Transformed(toLocal);
        var isPlain = Material is not { IsActive: true };
        if (isPlain && part.Inset(-Hairline) is var around && around.Contains(window.Min) && around.Contains(window.Max - new Vector2(Hairline)))
        {
            painter.DrawSprite(shown, part, Color);
            return;
        }

        var shader = PixelsOf(painter.Raster(shown, part.Size), part.Size);
        using var shaded = isPlain ? null : Material!.CreateShader(shader, part.Size, painter.Transform, part);
        var paint = painter.TintPaint(Color);
        paint.Shader = shaded ?? shader;

        // Shaders count from the part's top left corner.
        var corner = new Vector2(part.Min.X, part.Max.Y);
        painter.Transform = Matrix3x2.CreateTranslation(corner) * painter.Transform;
        painter.Canvas.DrawRect(Painter.ToSkia(new Rect(window.Min - corner, window.Max - corner)), paint);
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
            pixels = raster.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Painter.Smooth, SKMatrix.CreateScale(size.X / raster.Width, size.Y / raster.Height));
            pixelsOf = (raster, size);
        }

        return pixels;
    }

    static bool IsSame(SKRect a, SKRect b) =>
        MathF.Abs(a.Left - b.Left) < SamePart && MathF.Abs(a.Top - b.Top) < SamePart && MathF.Abs(a.Right - b.Right) < SamePart && MathF.Abs(a.Bottom - b.Bottom) < SamePart;

    /// <summary>A piece of the picture, in its own units, that shares its parsed drawing, so that only the piece is rasterised.</summary>
    static Sprite Part(Sprite sprite, SKRect piece) => new(sprite.Name, piece, () => sprite.Picture);
}
