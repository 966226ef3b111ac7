namespace Com.Tarvosk.BlockPuzzle.Utils;

/// <summary>Supplies the level files, and keeps the player's place in the series. Indices start at 0.</summary>
public interface ILevelLoader : IService
{
    /// <summary>How many levels the lobby fetches, from the current one on.</summary>
    const int LevelsToCache = 10;

    int CurrentLevelIndex { get; }

    /// <summary>Makes the current level available, if it can be had.</summary>
    IEnumerator Prep(GameConfigManager configManager);

    IEnumerator DownloadCurrentLevel(GameConfigManager configManager);

    /// <summary>The current index with its level, which is null when it is not at hand.</summary>
    (int levelIndex, LevelSettingsV1? settings) GetCurrentLevelSettings(GameConfigManager configManager);

    /// <summary>Fetches the current level and those after it in the background.</summary>
    void CacheNextLevels(int numberToCache, GameConfigManager configManager);

    /// <summary>Sets the index of the level to play next, kept within 0 and <see cref="SaveCheck.LastLevelIndex"/>.</summary>
    void SetNextLevel(int nextLevel);

    /// <summary>Moves on to the next level; at the last index that a save can hold, the player stays on it.</summary>
    void IncrementLevel() => SetNextLevel(CurrentLevelIndex + 1);

    bool IsValidLevel(int level, GameConfigManager configManager);
}
