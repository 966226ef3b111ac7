using System.Globalization;
using System.Text;
using SkiaSharp;

namespace Quenbry.Tests.Theme;

public sealed class BackdropTests : IDisposable
{
    const int Cells = 12;

    // A scene of the shipped extent, in cells of their own colour, so a mirrored, shifted or stretched drawing shows
    // as a wrong colour somewhere: the canvas in the middle, 1740 units of side art and 800 above and below.
    static readonly Vector2 Extent = new(4560, 3520);

    static readonly Sprite Grid = Sprite.FromSvg("grid", GridSvg());

    readonly HeadlessHost host = new();

    public BackdropTests() => Catalogue.Register("art/test/grid", Grid);

    public void Dispose() => host.Dispose();

    /// <summary>The widest and tallest windows drawn for, the canvas's shape, a high-density screen, and windows past the art.</summary>
    public static TheoryData<int, int> Windows => new()
    {
        { 2560, 1080 }, { 1920, 1080 }, { 540, 960 }, { 1080, 1920 }, { 450, 1100 }, { 400, 1300 }, { 3840, 1080 }, { 1920, 600 }, { 300, 1200 },
    };

    /// <summary>Each point of the window shows the scene's own cell at that point, at the canvas's scale; past the art, its nearest edge.</summary>
    [Theory]
    [MemberData(nameof(Windows))]
    public void Every_point_of_the_window_shows_the_scene_at_one_scale_and_unmirrored(int width, int height)
    {
        Scenes.Add(Backdrop.Create("test/grid"));
        Screen.Resize(width, height);
        host.Step();
        using var frame = HeadlessHost.DrawFrame();
        using var pixels = frame.PeekPixels();

        var cell = Extent / Cells;
        var wrong = new List<string>();
        for (var x = -Screen.Size.X / 2 + 20; x < Screen.Size.X / 2 - 20; x += 37)
        {
            for (var y = -Screen.Size.Y / 2 + 20; y < Screen.Size.Y / 2 - 20; y += 41)
            {
                // From the window's point to the scene's, whose top left corner is at the top left of its extent.
                var inScene = Vector2.Clamp(new Vector2(x, -y) + Extent / 2, Vector2.Zero, Extent - Vector2.One);
                var within = new Vector2(inScene.X % cell.X, inScene.Y % cell.Y);
                if (MathF.Min(within.X, within.Y) < 12 || MathF.Max(within.X - cell.X, within.Y - cell.Y) > -12)
                    continue;

                var expected = ColourOf((int)(inScene.X / cell.X), (int)(inScene.Y / cell.Y));
                var pixel = HeadlessHost.PixelAt(new(x, y));
                var seen = pixels.GetPixelColor(pixel.X, pixel.Y);
                if (seen.WithAlpha(255) != expected)
                    wrong.Add($"({x:0}, {y:0}) shows {seen} for {expected}");
            }
        }

        Assert.True(wrong.Count == 0, $"{wrong.Count} points are wrong, such as: {string.Join("; ", wrong.Take(4))}");
    }

    /// <summary>Drawing is every frame, so no window shape may cost an allocation once its picture is made.</summary>
    [Theory]
    [MemberData(nameof(Windows))]
    public void The_backdrop_is_drawn_without_allocating(int width, int height)
    {
        Scenes.Add(Backdrop.Create("test/grid"));
        Screen.Resize(width, height);
        host.Step();
        using var surface = SKSurface.Create(new SKImageInfo((int)Screen.PixelSize.X, (int)Screen.PixelSize.Y));
        Runtime.Draw(surface.Canvas);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10; i++)
            Runtime.Draw(surface.Canvas);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    static SKColor ColourOf(int column, int row) => new((byte)(20 + column * 19), (byte)(20 + row * 19), (byte)((column * 7 + row * 13) % 11 * 23));

    static string GridSvg()
    {
        var svg = new StringBuilder().Append(CultureInfo.InvariantCulture, $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="{-(Extent.X - 1080) / 2} {-(Extent.Y - 1920) / 2} {Extent.X} {Extent.Y}">""");
        var cell = Extent / Cells;
        for (var column = 0; column < Cells; column++)
        {
            for (var row = 0; row < Cells; row++)
            {
                var colour = ColourOf(column, row);
                svg.Append(CultureInfo.InvariantCulture, $"""<rect x="{-(Extent.X - 1080) / 2 + column * cell.X}" y="{-(Extent.Y - 1920) / 2 + row * cell.Y}" width="{cell.X}" height="{cell.Y}" fill="#{colour.Red:x2}{colour.Green:x2}{colour.Blue:x2}"/>""");
            }
        }

        return svg.Append("</svg>").ToString();
    }
}
