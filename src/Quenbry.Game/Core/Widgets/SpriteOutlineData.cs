/*
 * Finds outline colours in one shared table by the sprite's exact name, case included.
 */
namespace Com.Tarvosk.Utils.UI;

/// <summary>The outline colour that suits each sprite, by the sprite's name.</summary>
public sealed class SpriteOutlineData(IReadOnlyDictionary<string, Color> spriteColorPairs)
{
    static readonly Color Unlisted = new(1, 0, 1);

    public static SpriteOutlineData Instance { get; } = new(new Dictionary<string, Color>
    {
        ["star"] = Palette.Yellow.Light,
        ["coin"] = Palette.Orange.Light,
    });

    /// <summary>
    /// A sprite that is not listed still gets a colour, so callers need no check; each such call
    /// writes a log line.
    /// </summary>
    public Color GetOutlineColor(Sprite sprite)
    {
        if (spriteColorPairs.TryGetValue(sprite.Name, out var color))
            return color;

        PlatformLog.Info($"Could not find outline color for Sprite {sprite.Name}.");
        return Unlisted;
    }
}
