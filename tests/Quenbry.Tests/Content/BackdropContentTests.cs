using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;
using SkiaSharp;

namespace Quenbry.Tests.Content;

/// <summary>Past its art a full-screen picture only has its edges drawn out, so its art must reach as far as the windows that the game is drawn for.</summary>
public partial class BackdropContentTests
{
    static readonly string ArtFolder = Path.Combine(AppContext.BaseDirectory, "content", "art");

    /// <summary>The widest and the tallest windows that the game is drawn for, 21:9 at 2560 × 1080 and 400 × 1300, in canvas units.</summary>
    static readonly Vector2 Reach = new(Screen.CanvasSize.Y * 2560 / 1080, Screen.CanvasSize.X * 1300 / 400);

    /// <summary>
    /// A location is the lobby's whole picture and is seen at length, so its art goes on to a maximised 32:9 screen,
    /// 3840 × 1080, where edges drawn out would read as a ruled band across the hills.
    /// </summary>
    static readonly Vector2 LocationReach = new(Screen.CanvasSize.Y * 3840 / 1080, Reach.Y);

    public static TheoryData<string> FullScreenPictures()
    {
        var named = Directory.EnumerateFiles(SourceFolder(), "*.cs", SearchOption.AllDirectories)
            .SelectMany(file => BackdropKey().Matches(File.ReadAllText(file)))
            .Select(match => match.Groups[1].Value);
        var locations = Directory.EnumerateFiles(Path.Combine(ArtFolder, "locations"), "backdrop.svg", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(ArtFolder, Path.ChangeExtension(file, null)).Replace('\\', '/'));
        return [.. named.Append("ui/backdrop").Concat(locations).Distinct().Order()];
    }

    [Theory]
    [MemberData(nameof(FullScreenPictures))]
    public void A_full_screen_picture_has_art_of_its_own_around_the_canvas_for_a_wide_or_tall_window(string key)
    {
        var svg = File.ReadAllText(Path.Combine(ArtFolder, key + ".svg"));
        var picture = Sprite.FromSvg(key, svg);
        var corner = ViewBox().Match(svg) is { Success: true } box ? new Vector2(float.Parse(box.Groups[1].Value), float.Parse(box.Groups[2].Value)) : default;

        var reach = key.StartsWith("locations/", StringComparison.Ordinal) ? LocationReach : Reach;

        Assert.True(picture.Size.X >= reach.X && picture.Size.Y >= reach.Y, $"{key} is {picture.Size.X} × {picture.Size.Y} units, and the widest and tallest windows show {reach.X:0} × {reach.Y:0}.");
        Assert.Equal(-(picture.Size - Screen.CanvasSize) / 2, corner);
    }

    /// <summary>
    /// A window taller than the art draws its first and last rows out to its edge, so whatever leaves the art there, a
    /// path, a walk between banks or a cloud, must leave it straight-sided: a side still slanting there breaks into a kink
    /// where the drawn-out rows begin.
    /// </summary>
    [Theory]
    [InlineData("locations/fair/backdrop")]
    [InlineData("locations/harbor/backdrop")]
    [InlineData("locations/peak/backdrop")]
    public void What_leaves_a_location_at_its_top_or_foot_leaves_it_straight_sided(string key)
    {
        const int Inward = 10;
        var picture = Sprite.FromSvg(key, File.ReadAllText(Path.Combine(ArtFolder, key + ".svg")));
        var width = (int)picture.Size.X;
        foreach (var (edge, name) in new[] { (0f, "first"), (picture.Size.Y - Inward - 1, "last") })
        {
            using var strip = new SKBitmap(width, Inward + 1);
            using (var canvas = new SKCanvas(strip))
            {
                canvas.Translate(0, -edge);
                canvas.DrawPicture(picture.Picture);
            }

            var (outer, inner) = edge == 0 ? (0, Inward) : (Inward, 0);
            var bent = Enumerable.Range(0, width)
                .Where(x => Distance(strip.GetPixel(x, outer), strip.GetPixel(x, inner)) > 12)
                .ToList();
            Assert.True(bent.Count == 0, $"{key} changes in its {name} {Inward} units at {bent.Count} columns, from x {bent.FirstOrDefault()} of {width}.");
        }
    }

    static int Distance(SKColor a, SKColor b) => Math.Max(Math.Abs(a.Red - b.Red), Math.Max(Math.Abs(a.Green - b.Green), Math.Abs(a.Blue - b.Blue)));

    static string SourceFolder([CallerFilePath] string thisFile = "") => Path.GetFullPath(Path.Combine(thisFile, "../../../../src"));

    /// <summary>The canvas lies at 0 0 1080 1920 in the picture's own units, in its middle.</summary>
    [GeneratedRegex("""viewBox="(-?[\d.]+) (-?[\d.]+) """)]
    private static partial Regex ViewBox();

    [GeneratedRegex("""Backdrop\.Create\("([\w/]+)"\)""")]
    private static partial Regex BackdropKey();
}
