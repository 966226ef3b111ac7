using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;

namespace Quenbry.Tests.Content;

/// <summary>A full-screen picture narrower than the window is mirrored to fill it, which repeats its paths and landmarks.</summary>
public partial class BackdropContentTests
{
    static readonly string ArtFolder = Path.Combine(AppContext.BaseDirectory, "content", "art");

    /// <summary>The widest window that the game is drawn for: a maximised 16:9 screen, in canvas units.</summary>
    static readonly float WidestWindow = Screen.CanvasSize.Y * 16 / 9;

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
    public void A_full_screen_picture_has_sides_of_its_own_for_a_wide_window(string key)
    {
        var picture = Sprite.FromSvg(key, File.ReadAllText(Path.Combine(ArtFolder, key + ".svg")));

        Assert.Equal(Screen.CanvasSize.Y, picture.Size.Y);
        Assert.True(picture.Size.X >= WidestWindow, $"{key} is {picture.Size.X} units wide, and a 16:9 window shows {WidestWindow:0}.");
    }

    static string SourceFolder([CallerFilePath] string thisFile = "") => Path.GetFullPath(Path.Combine(thisFile, "../../../../src"));

    [GeneratedRegex("""Backdrop\.Create\("([\w/]+)"\)""")]
    private static partial Regex BackdropKey();
}
