using SkiaSharp;

namespace Quenbry.Tools;

/// <summary>Writes the picture of one gallery page from whatever host is running.</summary>
sealed class Camera(string path)
{
    const int FilmFrameWidth = 324, FilmColumns = 6;

    public void Shoot(int width = 540, int? height = null)
    {
        using var picture = Grab(width, height ?? HeightFor(width));
        Save(picture);
    }

    /// <summary>A contact sheet of frames that lie <paramref name="seconds"/> apart.</summary>
    public void Film(HeadlessHost host, int frames, float seconds)
    {
        var height = HeightFor(FilmFrameWidth);
        using var sheet = SKSurface.Create(new SKImageInfo(FilmFrameWidth * FilmColumns, height * ((frames + FilmColumns - 1) / FilmColumns)));
        for (var i = 0; i < frames; i++)
        {
            host.StepSeconds(seconds);
            using var frame = Grab(FilmFrameWidth, height);
            sheet.Canvas.DrawImage(frame, i % FilmColumns * FilmFrameWidth, i / FilmColumns * height, SKSamplingOptions.Default);
        }

        using var picture = sheet.Snapshot();
        Save(picture);
    }

    /// <summary>A square no narrower than the canvas, for a page that is put together from several hosts.</summary>
    public static SKImage Crop(Vector2 center, float side, int pixels)
    {
        var scale = pixels / side;
        using var whole = Grab(pixels, (int)(Screen.CanvasSize.Y * scale));
        using var square = SKSurface.Create(new SKImageInfo(pixels, pixels));
        square.Canvas.DrawImage(whole, -(int)(center.X * scale), (pixels - whole.Height) / 2 + (int)(center.Y * scale), SKSamplingOptions.Default);
        return square.Snapshot();
    }

    static int HeightFor(int width) => (int)(width * Screen.CanvasSize.Y / Screen.CanvasSize.X);

    static SKImage Grab(int width, int height)
    {
        // Drawing logs its failures and goes on, which would leave a hole in a page that counts as written.
        string? failure = null;
        PlatformLog.Logged += Record;
        Screen.Resize(width, height);
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        Runtime.Draw(surface.Canvas);
        PlatformLog.Logged -= Record;
        return failure is null ? surface.Snapshot() : throw new InvalidOperationException(failure);

        void Record(LogEntry entry) => failure ??= entry.Kind is LogKind.Exception ? entry.StackTrace : null;
    }

    public void Save(SKImage picture)
    {
        using var png = picture.Encode();
        using var file = File.Create(path);
        png.SaveTo(file);
    }
}
