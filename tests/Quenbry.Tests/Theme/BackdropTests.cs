using System.Globalization;
using System.Runtime.CompilerServices;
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
    static readonly (int Width, int Height)[] Shapes =
    [
        (2560, 1080), (1920, 1080), (540, 960), (1080, 1920), (450, 1100), (400, 1300), (3840, 1080), (1920, 600), (300, 1200),
    ];

    public static TheoryData<int, int> Windows()
    {
        var data = new TheoryData<int, int>();
        foreach (var (width, height) in Shapes)
            data.Add(width, height);
        return data;
    }

    // A wipe's shader is given the picture as it is laid; this one hands it on with red and blue swapped, so that a
    // picture drawn past the shader, or laid wrongly under it, shows.
    const string Swapped = "uniform shader image; half4 main(float2 point) { return image.eval(point).bgra; }";

    /// <summary>Each window, drawn plain and through a wipe's shader.</summary>
    public static TheoryData<int, int, bool> WindowsAndWipes()
    {
        var data = new TheoryData<int, int, bool>();
        foreach (var (width, height) in Shapes)
        {
            data.Add(width, height, false);
            data.Add(width, height, true);
        }

        return data;
    }

    /// <summary>Each point of the window shows the scene's own cell at that point, at the canvas's scale; past the art, its nearest edge.</summary>
    [Theory]
    [MemberData(nameof(WindowsAndWipes))]
    public void Every_point_of_the_window_shows_the_scene_at_one_scale_and_unmirrored(int width, int height, bool isWiped)
    {
        Scenes.Add(Backdrop.Create("test/grid")).Material = isWiped ? new Material(Swapped) : null;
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
                // From the window's point to the scene's, whose top left corner is at the top left of its extent. A point
                // past the art is taken well inside the edge cell that it draws out, so the margin below keeps it.
                var inScene = Vector2.Clamp(new Vector2(x, -y) + Extent / 2, new Vector2(20), Extent - new Vector2(20));
                var within = new Vector2(inScene.X % cell.X, inScene.Y % cell.Y);
                if (MathF.Min(within.X, within.Y) < 12 || MathF.Max(within.X - cell.X, within.Y - cell.Y) > -12)
                    continue;

                var expected = ColourOf((int)(inScene.X / cell.X), (int)(inScene.Y / cell.Y));
                if (isWiped)
                    expected = new SKColor(expected.Blue, expected.Green, expected.Red);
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

    /// <summary>A backdrop on its way in, a hair off the middle, still covers every pixel of a dense window, on both sides.</summary>
    [Theory]
    [InlineData(-0.8f)]
    [InlineData(0.8f)]
    public void A_backdrop_a_hair_off_the_middle_leaves_no_rim_of_the_window_bare(float offset)
    {
        Scenes.Add(Backdrop.Create("test/grid").At(offset, offset));
        Screen.Resize(2160, 3840);
        host.Step();
        using var frame = HeadlessHost.DrawFrame();
        using var pixels = frame.PeekPixels();

        var last = new SKPointI(pixels.Width - 1, pixels.Height - 1);
        SKPointI[] corners = [new(0, 0), new(last.X, 0), new(0, last.Y), last];
        // Each corner shows the cell that the pixels just inside it show, and not the cleared frame.
        Assert.All(corners, corner => Assert.Equal(pixels.GetPixelColor(Math.Clamp(corner.X, 4, last.X - 4), Math.Clamp(corner.Y, 4, last.Y - 4)), pixels.GetPixelColor(corner.X, corner.Y)));
    }

    /// <summary>
    /// The pixels of a picture's part are made once, however many backdrops show it, and a window that takes on one
    /// shape after another lets go of the parts of the shapes it left, instead of holding each until memory runs short.
    /// </summary>
    [Fact]
    public void Backdrops_of_one_picture_share_its_pixels_and_keep_none_of_shapes_left_behind()
    {
        Screen.Resize(1920, 1080);
        Scenes.Add(Backdrop.Create("test/grid"));
        host.Step();
        RasterCache.Clear();
        DrawFrame();
        var one = RasterCache.Pixels;

        Scenes.Add(Backdrop.Create("test/grid"));
        host.Step();
        DrawFrame();
        Assert.Equal(one, RasterCache.Pixels);

        for (var width = 1500; width <= 2500; width += 100)
        {
            Screen.Resize(width, 1080);
            host.Step();
            DrawFrame();
        }

        Assert.InRange(RasterCache.Pixels, 0, 4 * Screen.PixelSize.X * Screen.PixelSize.Y);
    }

    /// <summary>A picture read again at a reload leaves nothing of the old one held by its parts.</summary>
    [Fact]
    public void A_picture_read_again_lets_the_old_one_go_with_its_small_view()
    {
        var old = ShowSmallThenReadAgain();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(old.IsAlive);
        Assert.Same(Backdrop.Middle("test/fresh"), Backdrop.Middle("test/fresh"));
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    static WeakReference ShowSmallThenReadAgain()
    {
        var first = Sprite.FromSvg("fresh", GridSvg());
        Catalogue.Register("art/test/fresh", first);
        _ = Backdrop.Middle("test/fresh");
        Catalogue.Register("art/test/fresh", Sprite.FromSvg("fresh", GridSvg()));
        return new WeakReference(first);
    }

    static void DrawFrame()
    {
        using var frame = HeadlessHost.DrawFrame();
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
