/*
 * Draws a sprite into the painter's rectangle by one of three routes. An active material comes
 * first and shades the sprite, or plain white if there is none. Otherwise Sliced draws a
 * nine-patch, and the remaining fits share the plain sprite drawing.
 */
using SkiaSharp;

namespace Quenbry.Engine;

public enum ImageFit
{
    /// <summary>As large as fits the rectangle, in its own proportions.</summary>
    Contain,

    Stretch,

    /// <summary>Stretched, but for a rim of <see cref="Image.Border"/> that keeps its size.</summary>
    Sliced,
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

        // The smaller ratio wins: a 100 by 50 sprite in a 200 by 200 rectangle becomes 200 by 100,
        // centred. This applies to shaded sprites too.
        if (Sprite is not null && Fit == ImageFit.Contain)
            rect = Rect.Around(rect.Center, Sprite.Size * MathF.Min(rect.Width / Sprite.Size.X, rect.Height / Sprite.Size.Y));

        if (Material is { IsActive: true } material)
            DrawShaded(painter, material, rect);
        else if (Sprite is null)
            return;
        else if (Fit == ImageFit.Sliced)
            DrawSliced(painter, Sprite, rect);
        else
            painter.DrawSprite(Sprite, rect, Color);
    }

    void DrawShaded(Painter painter, Material material, Rect rect)
    {
        using var picture = PictureShader(painter, Sprite, rect.Size);
        // Built before FillShaded, which moves the painter's transform to the rectangle's corner;
        // the viewport needs the unmoved one.
        using var shaded = material.CreateShader(picture, rect.Size, painter.Transform, rect);
        var paint = painter.TintPaint(Color);
        paint.Shader = shaded;
        painter.FillShaded(rect, rect, paint);
    }

    static SKShader PictureShader(Painter painter, Sprite? sprite, Vector2 size) =>
        sprite is null ? SKShader.CreateColor(SKColors.White) : Painter.Laid(painter.Raster(sprite, size), size);

    void DrawSliced(Painter painter, Sprite picture, Rect rect)
    {
        var pixels = painter.Raster(picture, picture.Size);
        var scale = pixels.Width / picture.Size.X;
        var rim = (int)(Border * scale);
        // Nine-patch rims are drawn at pixel size, so one unit is made one pixel. With 2 pixels to
        // the point, a border of 8 is a rim of 16, drawn at half scale as 8 again.
        painter.Transform = Matrix3x2.CreateScale(1 / scale) * painter.Transform;
        painter.Canvas.DrawImageNinePatch(
            pixels,
            new SKRectI(rim, rim, pixels.Width - rim, pixels.Height - rim),
            Painter.ToSkia(new Rect(rect.Min * scale, rect.Max * scale)),
            SKFilterMode.Linear,
            painter.TintPaint(Color));
    }
}
