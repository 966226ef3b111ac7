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

    /// <summary>
    /// The level's sky is the other picture that is seen at length, so it goes on as far as a location does and on up and
    /// down a window four times as tall as wide, 300 × 1200, where the level stands in the middle with sky above and lawn below.
    /// </summary>
    const string LevelKey = "ui/backdrop";

    static readonly Vector2 LevelReach = new(LocationReach.X, Screen.CanvasSize.X * 1200 / 300);

    public static TheoryData<string> FullScreenPictures()
    {
        var named = Directory.EnumerateFiles(SourceFolder(), "*.cs", SearchOption.AllDirectories)
            .SelectMany(file => BackdropKey().Matches(File.ReadAllText(file)))
            .Select(match => match.Groups[1].Value);
        return [.. named.Append(LevelKey).Concat(Locations()).Distinct().Order()];
    }

    public static TheoryData<string> SeenAtLength() => [.. Locations().Append(LevelKey).Order()];

    static IEnumerable<string> Locations() =>
        Directory.EnumerateFiles(Path.Combine(ArtFolder, "locations"), "backdrop.svg", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(ArtFolder, Path.ChangeExtension(file, null)).Replace('\\', '/'));

    [Theory]
    [MemberData(nameof(FullScreenPictures))]
    public void A_full_screen_picture_has_art_of_its_own_around_the_canvas_for_a_wide_or_tall_window(string key)
    {
        var svg = File.ReadAllText(Path.Combine(ArtFolder, key + ".svg"));
        var picture = Sprite.FromSvg(key, svg);
        var corner = ViewBox().Match(svg) is { Success: true } box ? new Vector2(float.Parse(box.Groups[1].Value), float.Parse(box.Groups[2].Value)) : default;

        var reach = key == LevelKey ? LevelReach : key.StartsWith("locations/", StringComparison.Ordinal) ? LocationReach : Reach;

        Assert.True(picture.Size.X >= reach.X && picture.Size.Y >= reach.Y, $"{key} is {picture.Size.X} × {picture.Size.Y} units, and the widest and tallest windows show {reach.X:0} × {reach.Y:0}.");
        Assert.Equal(-(picture.Size - Screen.CanvasSize) / 2, corner);
    }

    /// <summary>
    /// A window taller than the art draws its first and last rows out to its edge, so whatever leaves the art there, a
    /// path, a walk between banks or a cloud, must leave it straight-sided: a side still slanting there breaks into a kink
    /// where the drawn-out rows begin.
    /// </summary>
    [Theory]
    [MemberData(nameof(SeenAtLength))]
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

    /// <summary>
    /// The snowy village's footpath runs down over the blue hollow and then the near bank, and a tall window shows it all:
    /// a path that let either show through would swell over the one and step in at the seam with the other, so down its
    /// middle it changes only by its own gentle shading.
    /// </summary>
    [Theory]
    [InlineData(512)]
    [InlineData(522)]
    public void The_peak_footpath_keeps_one_tone_where_it_crosses_the_hollow_onto_the_near_bank(int x)
    {
        const string Key = "locations/peak/backdrop";
        var svg = File.ReadAllText(Path.Combine(ArtFolder, Key + ".svg"));
        var picture = Sprite.FromSvg(Key, svg);
        var box = ViewBox().Match(svg);
        var corner = new Vector2(float.Parse(box.Groups[1].Value), float.Parse(box.Groups[2].Value));
        const int Top = 1700, Bottom = 2000;
        using var column = new SKBitmap(1, Bottom - Top);
        using (var canvas = new SKCanvas(column))
        {
            canvas.Translate(-(x - corner.X), -(Top - corner.Y));
            canvas.DrawPicture(picture.Picture);
        }

        var steps = Enumerable.Range(1, Bottom - Top - 1)
            .Where(y => Distance(column.GetPixel(0, y - 1), column.GetPixel(0, y)) > 4)
            .Select(y => Top + y)
            .ToList();
        Assert.True(steps.Count == 0, $"the path at x {x} changes tone sharply at y {string.Join(", ", steps)}.");
    }

    static int Distance(SKColor a, SKColor b) => Math.Max(Math.Abs(a.Red - b.Red), Math.Max(Math.Abs(a.Green - b.Green), Math.Abs(a.Blue - b.Blue)));

    /// <summary>
    /// A far coast or a shore that runs out to a side of a location is seen whole in a wide window, so where two of its
    /// curves meet they go on in one direction: a turn there shows as a shoulder in the line. Mountains and hedges have
    /// corners of their own, so this holds for the rolling land of the harbor.
    /// </summary>
    [Theory]
    [InlineData("locations/harbor/backdrop")]
    public void A_line_of_the_land_that_runs_to_a_side_of_a_location_rolls_on_without_a_corner(string key)
    {
        var svg = File.ReadAllText(Path.Combine(ArtFolder, key + ".svg"));
        var box = ViewBox().Match(svg);
        var left = float.Parse(box.Groups[1].Value);
        var right = Screen.CanvasSize.X - left;

        var corners = new List<string>();
        foreach (var data in PathData().Matches(svg).Select(match => match.Groups[1].Value))
        {
            using var path = SKPath.ParseSvgPathData(data);
            if (path.Bounds.Left > left + 1 && path.Bounds.Right < right - 1)
                continue;

            corners.AddRange(CornersBetweenCurves(path).Select(corner => $"{corner.X:0} {corner.Y:0} turns by {corner.Z:0.0}°"));
        }

        Assert.True(corners.Count == 0, $"{key} has a corner in a line that runs to its side at {string.Join("; ", corners)}.");
    }

    /// <summary>
    /// A band of land that runs the whole width of a location is seen beside the scene in a wide window, where an edge that
    /// keeps one height reads as a ruled line: along every stretch of a side its top rises and falls by a hill's height.
    /// The sea's horizon is level by nature, and it is drawn as a plain rectangle, so only paths are held to this.
    /// </summary>
    [Theory]
    [InlineData("locations/peak/backdrop")]
    [InlineData("locations/harbor/backdrop")]
    public void A_band_of_land_across_a_location_rolls_along_its_sides_instead_of_ruling_a_straight_edge(string key)
    {
        const float Stretch = 1000, Step = 250, LeastRise = 40, Column = 20;
        var svg = File.ReadAllText(Path.Combine(ArtFolder, key + ".svg"));
        var box = ViewBox().Match(svg);
        var left = float.Parse(box.Groups[1].Value);
        var right = Screen.CanvasSize.X - left;

        var flat = new List<string>();
        foreach (var tag in FilledPath().Matches(svg).Where(match => match.Groups["fill"].Value != "none"))
        {
            using var path = SKPath.ParseSvgPathData(tag.Groups["d"].Value);
            if (path.Bounds.Left > left + 1 || path.Bounds.Right < right - 1)
                continue;

            // The scene's props stand over the canvas, so the sides are the stretches beyond it.
            foreach (var (from, to) in new[] { (left, -150f), (Screen.CanvasSize.X + 150, right) })
            {
                for (var start = from; start + Stretch <= to; start += Step)
                {
                    float highest = float.MaxValue, lowest = float.MinValue;
                    for (var x = start; x <= start + Stretch; x += Column)
                    {
                        var top = TopOf(path, x);
                        highest = MathF.Min(highest, top);
                        lowest = MathF.Max(lowest, top);
                    }

                    if (lowest - highest < LeastRise)
                        flat.Add($"x {start:0} to {start + Stretch:0} near y {highest:0} rises by {lowest - highest:0}");
                }
            }
        }

        Assert.True(flat.Count == 0, $"{key} rules a straight edge across its side: {string.Join("; ", flat)}.");
    }

    /// <summary>The height of a filled path's first edge down a column, in the picture's units.</summary>
    static float TopOf(SKPath path, float x)
    {
        for (var y = path.Bounds.Top; y <= path.Bounds.Bottom; y += 2)
        {
            if (path.Contains(x, y))
                return y;
        }

        return path.Bounds.Bottom;
    }

    /// <summary>The points where one curve of a path meets the next, with how far the line turns there, in degrees.</summary>
    static IEnumerable<Vector3> CornersBetweenCurves(SKPath path)
    {
        const float MostTurn = 2;
        using var iterator = path.CreateRawIterator();
        var points = new SKPoint[4];
        SKPoint? arriving = null;
        for (var verb = iterator.Next(points); verb != SKPathVerb.Done; verb = iterator.Next(points))
        {
            var count = verb switch { SKPathVerb.Quad or SKPathVerb.Conic => 3, SKPathVerb.Cubic => 4, _ => 0 };
            if (count == 0)
            {
                arriving = null;
                continue;
            }

            var curve = points[..count];
            var leaving = curve.Skip(1).First(point => point != curve[0]) - curve[0];
            if (arriving is { } before)
            {
                var turn = MathF.Abs(MathF.Atan2(Cross(before, leaving), Dot(before, leaving))) * 180 / MathF.PI;
                if (turn > MostTurn)
                    yield return new Vector3(curve[0].X, curve[0].Y, turn);
            }

            arriving = curve[^1] - curve[..^1].Last(point => point != curve[^1]);
        }

        static float Cross(SKPoint a, SKPoint b) => a.X * b.Y - a.Y * b.X;
        static float Dot(SKPoint a, SKPoint b) => a.X * b.X + a.Y * b.Y;
    }

    static string SourceFolder([CallerFilePath] string thisFile = "") => Path.GetFullPath(Path.Combine(thisFile, "../../../../src"));

    /// <summary>The canvas lies at 0 0 1080 1920 in the picture's own units, in its middle.</summary>
    [GeneratedRegex("""viewBox="(-?[\d.]+) (-?[\d.]+) """)]
    private static partial Regex ViewBox();

    [GeneratedRegex("""<path [^>]*\bd="([^"]+)(?=")""")]
    private static partial Regex PathData();

    [GeneratedRegex("""<path (?=[^>]*\bd="(?<d>[^"]+)")(?=[^>]*\bfill="(?<fill>[^"]*)")[^>]*>""")]
    private static partial Regex FilledPath();

    [GeneratedRegex("""Backdrop\.Create\("([\w/]+)"\)""")]
    private static partial Regex BackdropKey();
}
