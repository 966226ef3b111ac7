namespace Com.Tarvosk.BlockPuzzle.Utils;

/// <summary>Downloads each level once per start of the game, and keeps it on disk so that it also plays offline.</summary>
public sealed class GameConfigCDNLevelLoader : ILevelLoader
{
    const int NotModified = 304;

    readonly string levelDirectory = Path.Combine(Runtime.Host.DataFolder, "Levels");
    readonly HashSet<int> sessionCached = [];

    // Levels that the disk would not take. A full disk should not keep anyone from playing.
    readonly Dictionary<int, string> unwritten = [];

    public int CurrentLevelIndex => Player.Data.CurrentLevel;

    static PlayerManager Player => GameEngine.GetService<PlayerManager>();

    public IEnumerator Prep(GameConfigManager configManager) => DownloadCurrentLevel(configManager);

    public IEnumerator DownloadCurrentLevel(GameConfigManager configManager)
    {
        var levelIndex = CurrentLevelIndex;
        if (!sessionCached.Contains(levelIndex) || ReadCached(levelIndex) is null)
            yield return InternalDownloadLevel(levelIndex);
    }

    public (int levelIndex, LevelSettingsV1? settings) GetCurrentLevelSettings(GameConfigManager configManager) =>
        GetLevelSettings(CurrentLevelIndex);

    public (int levelIndex, LevelSettingsV1? settings) GetLevelSettings(int levelId) => (levelId, ReadCached(levelId));

    public void CacheNextLevels(int numberToCache, GameConfigManager configManager) =>
        GameEngine.GetService<CoroutineService>().StartRoutine(InternalCacheLevels(CurrentLevelIndex, numberToCache));

    public void SetNextLevel(int nextLevel)
    {
        // The one bound of the index in play: any other would be refused by the save, or name levels past the last
        // number, so that the prefetch and the next level count on without a check of their own.
        Player.Data.CurrentLevel = Math.Clamp(nextLevel, 0, SaveCheck.LastLevelIndex);
        Player.SavePlayerData();
    }

    public bool IsValidLevel(int level, GameConfigManager configManager) => SaveCheck.IsLevelIndex(level);

    /// <summary>For builds that deliver level files as assets; see <see cref="CMSConfig.GenerateLevelsCachingVos"/>.</summary>
    public IEnumerator LoadLevelsUsingAssetLoader(int levelIndex)
    {
        var load = GameEngine.AssetsManager.GetAssetAsyncWitOperationHandle<string>($"LevelManifestVo_{levelIndex}");
        yield return load;

        if (!LevelFile.TryRead(load.Result ?? "", out _, out var problem))
        {
            Logger.Error($"The asset of level {FileName(levelIndex)} is not playable: {problem}");
            yield break;
        }

        Logger.Trace($"Loaded level [{levelIndex}]");
        sessionCached.Add(levelIndex);
    }

    static string FileName(int levelIndex) => $"{levelIndex + 1}.json";

    string CachePath(int levelIndex) => Path.Combine(levelDirectory, FileName(levelIndex));

    IEnumerator InternalCacheLevels(int startingIndex, int numberToCache)
    {
        // The index in play leaves room for so many levels after it, each with a number, and no more.
        for (var i = 0; i < Math.Min(numberToCache, ILevelLoader.LevelsToCache); i++)
            yield return InternalDownloadLevel(startingIndex + i);
    }

    IEnumerator InternalDownloadLevel(int levelIndex)
    {
        var address = GameEngine.BuildInfo.baseLevelsUrl + FileName(levelIndex);
        var call = Http.Get(address);
        yield return call;

        if (call.Status == NotModified || TryStore(levelIndex, address, call))
        {
            sessionCached.Add(levelIndex);
        }
        else if (ReadCached(levelIndex) is not null)
        {
            Logger.Warn("Added level from local cache");
            sessionCached.Add(levelIndex);
        }
    }

    /// <summary>Only a playable level replaces the cached one.</summary>
    bool TryStore(int levelIndex, string address, HttpCall call)
    {
        if (!call.IsSuccess)
        {
            Logger.Error("Unable to download level at " + address);
            return false;
        }

        var text = call.Text;
        if (!LevelFile.TryRead(text, out _, out var problem))
        {
            Logger.Error($"The level at {address} is not playable: {problem}");
            return false;
        }

        // The lobby fetches ten levels at every visit, and they seldom change: spare the disk.
        if (ReadCachedText(levelIndex) == text)
            return true;

        if (SafeFile.TryWrite(CachePath(levelIndex), text))
            unwritten.Remove(levelIndex);
        else
            unwritten[levelIndex] = text;
        return true;
    }

    /// <summary>A cached file that does not read counts as absent.</summary>
    LevelSettingsV1? ReadCached(int levelIndex)
    {
        if (ReadCachedText(levelIndex) is not { } text)
            return null;

        if (!LevelFile.TryRead(text, out var level, out var problem))
            Logger.Warn($"The cached level {FileName(levelIndex)} is not playable: {problem}");
        return level;
    }

    string? ReadCachedText(int levelIndex)
    {
        if (unwritten.TryGetValue(levelIndex, out var text))
            return text;

        var path = CachePath(levelIndex);
        try
        {
            return File.Exists(path) ? SafeFile.ReadText(path, SafeFile.DataFileLimit) : null;
        }
        catch (Exception e) when (SafeFile.IsFileFailure(e))
        {
            Logger.Warn($"Unable to read {path}: {e.Message}");
            return null;
        }
    }
}
