using SkiaSharp;

namespace Quenbry.Engine;

/// <summary>Keeps each sprite's pixels at the sizes in use, and lets the stalest go when they outgrow a budget.</summary>
static class RasterCache
{
    const int StepsPerDoubling = 8;
    const int LongestSide = 4096;

    /// <summary>The budget, in windows' worth of pixels.</summary>
    const int BudgetInScreens = 7;

    static readonly Dictionary<(Sprite Sprite, int Step), Entry> entries = [];
    static long pixels;
    static int frame;

    /// <summary>How many pixels are held.</summary>
    public static long Pixels => pixels;

    public static SKImage Get(Sprite sprite, float pixelsPerUnit, SKCanvas target)
    {
        var scale = Math.Clamp(pixelsPerUnit, 1 / 64f, LongestSide / MathF.Max(sprite.Size.X, sprite.Size.Y));
        var step = (int)MathF.Ceiling(MathF.Log2(scale) * StepsPerDoubling - 0.01f);
        if (!entries.TryGetValue((sprite, step), out var entry))
        {
            entry = entries[(sprite, step)] = new Entry(Rasterise(sprite, MathF.Pow(2, (float)step / StepsPerDoubling), target.Context as GRContext));
            pixels += entry.Pixels;
        }

        entry.LastUsed = frame;
        return entry.Image;
    }

    public static void EndFrame()
    {
        var budget = BudgetInScreens * MathF.Max(Screen.PixelSize.X * Screen.PixelSize.Y, 500_000);
        if (pixels > budget)
            EvictDownTo(budget * 0.75f);
        frame++;
    }

    public static void Clear()
    {
        frame++;
        EvictDownTo(0);
    }

    /// <summary>Lets go of a sprite's pixels at every size, for a sprite that is no longer shown.</summary>
    public static void Forget(Sprite sprite)
    {
        foreach (var key in entries.Keys.Where(key => key.Sprite == sprite).ToList())
        {
            pixels -= entries[key].Pixels;
            entries[key].Image.Dispose();
            entries.Remove(key);
        }
    }

    static void EvictDownTo(float limit)
    {
        foreach (var (key, entry) in entries.OrderBy(pair => pair.Value.LastUsed).ToList())
        {
            if (pixels <= limit || entry.LastUsed == frame)
                return;

            pixels -= entry.Pixels;
            entry.Image.Dispose();
            entries.Remove(key);
        }
    }

    static SKImage Rasterise(Sprite sprite, float scale, GRContext? gpu)
    {
        var (width, height) = (Math.Max(1, (int)MathF.Round(sprite.Size.X * scale)), Math.Max(1, (int)MathF.Round(sprite.Size.Y * scale)));
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.Canvas.Scale(width / sprite.Size.X, height / sprite.Size.Y);
        surface.Canvas.DrawPicture(sprite.Picture, -sprite.Bounds.Left, -sprite.Bounds.Top);
        if (gpu is null)
            return surface.Snapshot();

        // Moved to the graphics card for good, so that the pixels are not held twice.
        using var drawn = surface.Snapshot();
        return drawn.ToTextureImage(gpu) ?? surface.Snapshot();
    }

    sealed class Entry(SKImage image)
    {
        public SKImage Image => image;

        public long Pixels { get; } = (long)image.Width * image.Height;

        public int LastUsed { get; set; }
    }
}
