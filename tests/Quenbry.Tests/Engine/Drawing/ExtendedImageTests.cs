/*
 * Draws a three-band picture with ImageFit.Extend in windows of several shapes and checks which
 * band shows where, and that repeated drawing allocates nothing. Each test adds the image, resizes
 * the screen and steps the host before it draws, so that the layout matches the new size. Scenes,
 * Screen and Runtime are static, and each test creates its own HeadlessHost and disposes of it
 * afterwards.
 */
using SkiaSharp;

namespace Quenbry.Tests.Engine;

public sealed class ExtendedImageTests : IDisposable
{
    // Three bands: the middle one covers the canvas of a wide window, the others its sides.
    static readonly Sprite Bands = Sprite.FromSvg("bands", """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 3 1">
          <rect width="1" height="1" fill="#f00"/><rect x="1" width="1" height="1" fill="#0f0"/><rect x="2" width="1" height="1" fill="#00f"/>
        </svg>
        """);

    // Passes the picture through, as a wipe does once it covers the screen.
    static readonly Material Plain = new("uniform shader image; half4 main(float2 point) { return image.eval(point); }");

    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The x values are canvas units from the centre, not window pixels: 530 is still on the green
    /// band in a window 540 pixels wide. The shaded cases must give the same colours as the plain
    /// ones.
    /// </summary>
    [Theory]
    [InlineData(1600, 900, 0, "#00ff00")]
    [InlineData(1600, 900, -1000, "#ff0000")]
    [InlineData(1600, 900, 1000, "#0000ff")]
    [InlineData(540, 960, -530, "#00ff00")]
    [InlineData(540, 960, 530, "#00ff00")]
    [InlineData(450, 1100, 0, "#00ff00")]
    [InlineData(1600, 900, -1000, "#ff0000", true)]
    [InlineData(1600, 900, 1000, "#0000ff", true)]
    [InlineData(540, 960, -530, "#00ff00", true)]
    public void A_wide_picture_shows_its_middle_on_the_canvas_and_its_sides_beyond(int width, int height, float x, string colour, bool isShaded = false)
    {
        Scenes.Add(new Image(Bands) { Fit = ImageFit.Extend, Material = isShaded ? Plain : null }.Sized(Screen.CanvasSize));
        Screen.Resize(width, height);
        host.Step();

        Assert.Equal(colour, Pixel(new(x, 0)));
        // One unit inside the vertical edge, to show that the band also fills the height, even in
        // the tall 450 by 1100 window.
        Assert.Equal(colour, Pixel(new(x, Screen.Size.Y / 2 - 1)));
    }

    /// <summary>Drawing is every frame, so a window that the picture reaches across needs no shader made for it.</summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1600, 900)]
    [InlineData(1920, 1080)]
    public void A_picture_that_reaches_the_windows_edges_is_drawn_without_allocating(int width, int height)
    {
        Scenes.Add(new Image(Bands) { Fit = ImageFit.Extend }.Sized(Screen.CanvasSize));
        Screen.Resize(width, height);
        host.Step();
        using var surface = SKSurface.Create(new SKImageInfo((int)Screen.PixelSize.X, (int)Screen.PixelSize.Y));
        // A first draw outside the count, so that what is set up once is not taken for a cost of
        // each frame.
        Runtime.Draw(surface.Canvas);

        // The counter covers this thread alone, so work on other threads does not disturb it. Ten
        // draws must add exactly zero bytes.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10; i++)
            Runtime.Draw(surface.Canvas);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    static string Pixel(Vector2 point)
    {
        using var frame = HeadlessHost.DrawFrame();
        using var pixels = frame.PeekPixels();
        var pixel = HeadlessHost.PixelAt(point);
        // A point close to the edge can map to one row past the last, so the row is held to Height
        // - 1.
        var colour = pixels.GetPixelColor(pixel.X, Math.Min(pixel.Y, pixels.Height - 1));
        return $"#{colour.Red:x2}{colour.Green:x2}{colour.Blue:x2}";
    }
}
