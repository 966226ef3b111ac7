using System.Diagnostics.CodeAnalysis;
using Newtonsoft.Json;

namespace Com.Tarvosk.BlockPuzzle;

/// <summary>Loads the configuration from a newer download, the stored copy of an earlier one, or the built-in copy.</summary>
public sealed class GameConfigService : IService
{
    public const int CMS_LOAD_DEFAULT = 0;
    public const int CMS_LOAD_FORCE_CDN = 1;
    public const int CMS_LOAD_FORCE_LOCAL = 2;

    public const string GameConfigResourcesPath = "config/game_config";

    const string VERSION_PREFERENCE = "CMS_VERSION";
    const string VERSION_SETTING = "CMSVersion";
    const string STARTING_LOCATION_SETTING = nameof(GameConfigManager.StartingLocation);

    static readonly string[] EssentialItemSettings =
        [nameof(GameConfigManager.CoinsSKU), nameof(GameConfigManager.LivesSKU), nameof(GameConfigManager.StarsSKU)];

    CMSConfig? builtInRows;

    public GameConfigManager GameConfigManager { get; } = new();

    public static string GameConfigDownloadFilePath => Path.Combine(Runtime.Host.DataFolder, "game_config.json");

    /// <summary>The built-in copy's source file, from the root of the project, for tools that edit it.</summary>
    public static string GameConfigResourcesFilePath => Path.Combine("content", GameConfigResourceSubPath);

    public static string GameConfigResourcesFullFilePath => Path.Combine(Runtime.Host.ContentFolder, GameConfigResourceSubPath);

    public static string GameConfigResourceSubPath => Path.Combine("config", "game_config.json");

    public string ConfigURL
    {
        get
        {
            // The latest version is the server's word, so only a well-formed one goes into the address.
            var version = new[] { LatestVersion, StoredVersion }.FirstOrDefault(text => text.IsVersion()) ?? "1.0.0";
            return $"{GameEngine.BuildInfo.baseCmsUrl}quenbry-config-{version.Replace('.', '-')}.json";
        }
    }

    public bool ShouldRefreshCMS => StoredVersion.IsSmallerVersionThan(LatestVersion);

    /// <summary>The built-in copy, read once and unchecked, as the least that any other copy must hold. Empty if it cannot be read.</summary>
    CMSConfig BuiltInRows => builtInRows ??= ReadBuiltInRows();

    static string StoredVersion => Preferences.GetString(VERSION_PREFERENCE, "");

    static string LatestVersion => PlayerManager.LatestConfigVersion;

    public IEnumerator LoadGameConfig(int cmsLoadMethod)
    {
        Logger.Trace($"GameConfigService.LoadGameConfig CMS_LOAD_DEFAULT[{cmsLoadMethod == CMS_LOAD_DEFAULT}] "
            + $"CMS_LOAD_FORCE_CDN[{cmsLoadMethod == CMS_LOAD_FORCE_CDN}] CMS_LOAD_FORCE_LOCAL[{cmsLoadMethod == CMS_LOAD_FORCE_LOCAL}]");

        if (cmsLoadMethod == CMS_LOAD_FORCE_LOCAL)
        {
            ApplyBuiltInCopy();
        }
        else if (cmsLoadMethod != CMS_LOAD_DEFAULT)
        {
            yield return DownloadNewConfig(ConfigURL);
        }
        else if (ShouldRefreshCMS)
        {
            Logger.Trace("Detected a newer CMS version, downloading from CDN");
            yield return DownloadNewConfig(ConfigURL);
        }
        else if (!ApplyLocalCopy())
        {
            Logger.Warn("Failed to load Game Config from local resources, trying to download from CDN");
            yield return DownloadNewConfig(ConfigURL);
        }

        RememberVersion();
    }

    /// <summary>Applies and stores the document at the address, or falls back on a local copy.</summary>
    public IEnumerator DownloadNewConfig(string url)
    {
        Logger.Trace($"Downloading game config from CDN [{url}]");
        var call = Http.Get(url);
        yield return call;

        if (!call.IsSuccess)
        {
            Logger.Error($"Unable to download Game Config, falling back to local config - {call.Result}");
            ApplyLocalCopy();
        }
        else if (TryLoadFromString(call.Text, out var config))
        {
            GameConfigManager.LoadConfig(config);
            SafeFile.TryWrite(GameConfigDownloadFilePath, call.Text);
        }
        else
        {
            ApplyLocalCopy();
        }
    }

    public bool TryLoadFromPersistentDataPath([NotNullWhen(true)] out CMSConfig? config)
    {
        config = null;
        return File.Exists(GameConfigDownloadFilePath) && TryRead("the stored copy", () => SafeFile.ReadText(GameConfigDownloadFilePath, SafeFile.DataFileLimit), out config);
    }

    public bool TryLoadFromResources([NotNullWhen(true)] out CMSConfig? config) =>
        TryRead("resources", () => Catalogue.Load<string>(GameConfigResourcesPath), out config);

    public bool TryLoadFromString(string text, [NotNullWhen(true)] out CMSConfig? config) => TryRead("text", () => text, out config);

    /// <summary>Whether the game can run on a document.</summary>
    public bool ValidConfig(CMSConfig config) => FindProblem(config) is null;

    /// <summary>
    /// What keeps the game from running on a document, or null. Any JSON object maps to some document, and one that lacks
    /// a row or a setting that the game ships with would make it move the player, drop what the player owns or built,
    /// offer nothing, or show a plain backdrop, a blank icon or silence, so every row of the built-in copy must be there.
    /// </summary>
    public string? FindProblem(CMSConfig config)
    {
        if (config.ShapeVO.Length == 0)
            return "missing shapes";
        if (string.IsNullOrWhiteSpace(config.GetSettings<string>(VERSION_SETTING)))
            return "a missing version";
        if (EssentialItemSettings.FirstOrDefault(setting => config.GetVo<InventoryItemVO>(config.GetSettings<string>(setting)) is null) is { } item)
            return $"no item for the setting {item}";
        if (config.GetVo<LocationVO>(config.GetSettings<string>(STARTING_LOCATION_SETTING)) is null)
            return $"no location for the setting {STARTING_LOCATION_SETTING}";

        return BuiltInRows.Sheets().SelectMany(rows => rows).FirstOrDefault(row => config.GetVoFromTypeForValidation(row.Id, row.GetType()) is null) switch
        {
            null => null,
            SettingVO setting => $"no setting {setting.Id}",
            var lost => $"no {lost.GetType().Name} row {lost.Id}",
        };
    }

    /// <summary>A sample of <see cref="LevelVO.AdditionalRewards"/>: one each of two boosters.</summary>
    public string CreateMockAdditionalRewardsString(int i)
    {
        var config = GameConfigManager;
        string[] boosters = [config.BoosterAddBlockSKU, config.BoosterRemoveBlockSKU, config.BoosterClearShapesSKU, config.BoosterRotateShapeSKU];
        return $"{boosters[i % 4]}~1&{boosters[(i + 1) % 4]}~1";
    }

    static CMSConfig ReadBuiltInRows()
    {
        try
        {
            return CMSConfig.Parse(Catalogue.Load<string>(GameConfigResourcesPath));
        }
        catch (Exception e) when (e is JsonException or AssetException || SafeFile.IsFileFailure(e))
        {
            // Reading it for play reports the failure.
            return new CMSConfig();
        }
    }

    bool ApplyLocalCopy()
    {
        if (!TryLoadFromPersistentDataPath(out var config))
            return ApplyBuiltInCopy();

        GameConfigManager.LoadConfig(config);
        Logger.Trace("Game Config loaded from persistent path");
        return true;
    }

    bool ApplyBuiltInCopy()
    {
        if (!TryLoadFromResources(out var config))
            return false;

        GameConfigManager.LoadConfig(config);
        Logger.Trace("Game Config loaded from resources");
        return true;
    }

    bool TryRead(string source, Func<string> read, [NotNullWhen(true)] out CMSConfig? config)
    {
        try
        {
            config = CMSConfig.Parse(read());
            if (FindProblem(config) is not { } problem)
                return true;

            Logger.Error($"Unable to load config from {source} due to {problem}");
        }
        catch (Exception e) when (e is JsonException or AssetException || SafeFile.IsFileFailure(e))
        {
            Logger.Error($"Unable to load config from {source} due to {e.Message}");
        }

        config = null;
        return false;
    }

    void RememberVersion()
    {
        if (!GameConfigManager.HasConfig)
        {
            Logger.Error("Failed to load game config");
            return;
        }

        var version = GameConfigManager.CMS_Config.GetSettings<string>(VERSION_SETTING) ?? "";
        Preferences.SetString(VERSION_PREFERENCE, version);
        Preferences.Save();
        Logger.Trace($"Setting latest player CMS version to [{version}]");
    }
}
