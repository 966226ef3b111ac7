using SkiaSharp;

namespace Quenbry.Engine;

public enum ImageFit
{
    /// <summary>As large as fits the rectangle, in its own proportions.</summary>
    Contain,

    Stretch,

    /// <summary>Stretched, but for a rim of <see cref="Image.Border"/> that keeps its size.</summary>
    Sliced,

    /// <summary>
    /// Stretched, and continued to the window's edges. A picture wider than the rectangle keeps its middle on the
    /// rectangle and shows its sides in a wider window; past its own sides it is mirrored, and above and below drawn out.
    /// </summary>
    Extend,
}

/// <summary>Shows a sprite, multiplied by the colour. Without a sprite it shows nothing but its material, if it has one.</summary>
public sealed class Image(Sprite? sprite = null) : Graphic
{
    public Sprite? Sprite { get; set; } = sprite;

    public ImageFit Fit { get; set; }

    public float Border { get; set; }

    public Material? Material { get; set; }

    protected internal override void Draw(Painter painter)
    {
        var rect = painter.Rect;
        if (rect.Width <= 0 || rect.Height <= 0)
            return;

        if (Sprite is not null && Fit == ImageFit.Contain)
            rect = Rect.Around(rect.Center, Sprite.Size * MathF.Min(rect.Width / Sprite.Size.X, rect.Height / Sprite.Size.Y));

        if (Sprite is not null && Fit == ImageFit.Extend)
            DrawExtended(painter, Sprite, rect);
        else if (Material is { IsActive: true })
            DrawShaded(painter, rect);
        else if (Sprite is null)
            return;
        else if (Fit == ImageFit.Sliced)
            DrawSliced(painter, Sprite, rect);
        else
            painter.DrawSprite(Sprite, rect, Color);
    }

    void DrawExtended(Painter painter, Sprite sprite, Rect rect)
    {
        var seen = Matrix3x2.Invert(painter.Transform, out var toLocal) ? Rect.Around(Vector2.Zero, Screen.Size).Transformed(toLocal) : rect;
        var isPlain = Material is not { IsActive: true };
        var scale = rect.Height / sprite.Size.Y;
        var sideWidth = (sprite.Size.X * scale - rect.Width) / 2;
        if (sideWidth < 1)
        {
            if (isPlain && Covers(rect, seen))
                painter.DrawSprite(sprite, rect, Color);
            else
                DrawShaded(painter, sprite, rect, seen);
            return;
        }

        // The sides are pictures of their own, so that a window of the canvas's shape rasterises only the middle.
        var parts = sprite.Split(sideWidth / scale);
        var (left, right) = (rect.Min.X, rect.Max.X);
        var (leftSide, rightSide) = (Across(rect, left - sideWidth, left), Across(rect, right, right + sideWidth));

        // Where the picture itself reaches every edge of the window it needs no shader, which would cost an allocation
        // on every frame; only a window taller or wider than the whole picture does.
        if (isPlain && Covers(Across(rect, leftSide.Min.X, rightSide.Max.X), seen))
        {
            painter.DrawSprite(parts.Middle, rect, Color);
            if (seen.Min.X < left - 0.5f)
                painter.DrawSprite(parts.Left, leftSide, Color);
            if (seen.Max.X > right + 0.5f)
                painter.DrawSprite(parts.Right, rightSide, Color);
            return;
        }

        var transform = painter.Transform;
        DrawShaded(painter, parts.Middle, rect, Across(seen, left, right));
        painter.Transform = transform;
        DrawShaded(painter, parts.Left, leftSide, Across(seen, seen.Min.X, left));
        painter.Transform = transform;
        DrawShaded(painter, parts.Right, rightSide, Across(seen, right, seen.Max.X));
    }

    /// <summary>The part of the rectangle between these two sides.</summary>
    static Rect Across(Rect rect, float left, float right) => new(rect.Min with { X = left }, rect.Max with { X = right });

    /// <summary>Whether the picture covers what is seen, but for a rim thinner than a pixel.</summary>
    static bool Covers(Rect picture, Rect seen) =>
        picture.Inset(-0.5f) is var around && around.Contains(seen.Min) && around.Contains(seen.Max - new Vector2(0.01f));

    void DrawShaded(Painter painter, Rect rect) => DrawShaded(painter, Sprite, rect, rect);

    /// <summary>Fills <paramref name="area"/> with the picture laid on <paramref name="rect"/>, carried on past its edges.</summary>
    void DrawShaded(Painter painter, Sprite? sprite, Rect rect, Rect area)
    {
        if (area.Width <= 0 || area.Height <= 0)
            return;

        using var picture = PictureShader(painter, sprite, rect.Size);
        using var shaded = Material is { IsActive: true } ? Material.CreateShader(picture, rect.Size, painter.Transform, rect) : null;
        var paint = painter.TintPaint(Color);
        paint.Shader = shaded ?? picture;

        // Shaders count from the picture's top left corner.
        var corner = new Vector2(rect.Min.X, rect.Max.Y);
        painter.Transform = Matrix3x2.CreateTranslation(corner) * painter.Transform;
        painter.Canvas.DrawRect(Painter.ToSkia(new Rect(area.Min - corner, area.Max - corner)), paint);
    }

    SKShader PictureShader(Painter painter, Sprite? sprite, Vector2 size)
    {
        if (sprite is null)
            return SKShader.CreateColor(SKColors.White);

        var pixels = painter.Raster(sprite, size);
        var sideways = Fit == ImageFit.Extend ? SKShaderTileMode.Mirror : SKShaderTileMode.Clamp;
        return pixels.ToShader(sideways, SKShaderTileMode.Clamp, Painter.Smooth, SKMatrix.CreateScale(size.X / pixels.Width, size.Y / pixels.Height));
    }

    void DrawSliced(Painter painter, Sprite picture, Rect rect)
    {
        var pixels = painter.Raster(picture, picture.Size);
        var scale = pixels.Width / picture.Size.X;
        var rim = (int)(Border * scale);
        painter.Transform = Matrix3x2.CreateScale(1 / scale) * painter.Transform;
        painter.Canvas.DrawImageNinePatch(
            pixels,
            new SKRectI(rim, rim, pixels.Width - rim, pixels.Height - rim),
            Painter.ToSkia(new Rect(rect.Min * scale, rect.Max * scale)),
            SKFilterMode.Linear,
            painter.TintPaint(Color));
    }
}
