using System.Globalization;

namespace Quenbry.Offline;

/// <summary>Serves the shipped configuration and levels under the names that a content host gives them.</summary>
sealed class ContentSource
{
    public CMSConfig Config => field ??= CMSConfig.Parse(ConfigText);

    public string ConfigVersion => Config.GetSettings<string>("CMSVersion") ?? "";

    static string ConfigText => File.ReadAllText(GameConfigService.GameConfigResourcesFullFilePath);

    /// <summary>Past the last shipped level, the later half is served round and round; the earlier half is too easy by then.</summary>
    public static int ShippedLevelFor(int number, int shippedCount)
    {
        if (number <= shippedCount || shippedCount == 0)
            return number;

        var skipped = shippedCount / 2;
        return skipped + 1 + (number - shippedCount - 1) % (shippedCount - skipped);
    }

    public string? FindConfig(string fileName) => fileName == $"quenbry-config-{ConfigVersion.Replace('.', '-')}.json" ? ConfigText : null;

    public string? FindLevel(string fileName)
    {
        if (fileName.Split('.') is not [var digits, "json"] || !int.TryParse(digits, NumberStyles.None, null, out var number))
            return null;

        var path = File.Exists(LevelPath(number)) ? LevelPath(number) : LevelPath(ShippedLevelFor(number, CountLevels()));
        return File.Exists(path) ? File.ReadAllText(path) : null;
    }

    static string LevelPath(int number) => Path.Combine(Runtime.Host.ContentFolder, "levels", $"{number}.json");

    static int CountLevels()
    {
        var count = 0;
        while (File.Exists(LevelPath(count + 1)))
            count++;
        return count;
    }
}
