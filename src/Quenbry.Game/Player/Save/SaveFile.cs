using Newtonsoft.Json;

namespace Com.Tarvosk.Account;

/// <summary>The saved game on disk, with a second copy to fall back on.</summary>
/// <param name="tellPlayer">Takes a title and a message when progress is lost or at risk.</param>
public sealed class SaveFile(string path, Action<string, string> tellPlayer)
{
    static readonly JsonSerializerSettings ReadSettings = new() { NullValueHandling = NullValueHandling.Ignore };

    bool hasReportedWriteFailure;

    string BackupPath => SafeFile.BackupPath(path);

    /// <summary>Answers null when the player has to start afresh.</summary>
    public PlayerSaveData? Read()
    {
        var hadSave = File.Exists(path) || File.Exists(BackupPath);
        if (ReadCopy(path) is { } data)
            return data;

        if (ReadCopy(BackupPath) is { } backup)
        {
            Logger.Warn("Restored the saved game from its backup");
            Write(backup);
            return backup;
        }

        if (hadSave)
            tellPlayer("A fresh start", "Sorry, your saved game could not be read, so a new one has begun. The old file is kept in the game's data folder.");
        return null;
    }

    public void Write(PlayerSaveData data)
    {
        var text = JsonConvert.SerializeObject(data);
        if (SafeFile.TryWrite(path, text))
        {
            // The same game again, not the one before: falling back on it then loses nothing, not even the last purchase.
            SafeFile.TryWrite(BackupPath, text);
        }
        else if (!hasReportedWriteFailure)
        {
            hasReportedWriteFailure = true;
            tellPlayer("Cannot save", "The game's data folder is full or read-only. You can play on, but new progress may be lost when you quit.");
        }
    }

    static PlayerSaveData? ReadCopy(string file)
    {
        if (!File.Exists(file))
            return null;

        try
        {
            return Parse(File.ReadAllText(file));
        }
        catch (Exception failure) when (failure is JsonException || SafeFile.IsFileFailure(failure))
        {
            Logger.Error($"Failed to read {Path.GetFileName(file)}: {failure.Message}");
            SafeFile.SetAside(file);
            return null;
        }
    }

    static PlayerSaveData Parse(string text) =>
        JsonConvert.DeserializeObject<PlayerSaveData>(text, ReadSettings) is { CurrentLevel: >= 0 and < int.MaxValue } data
        && data.Inventory.All(row => row is not null)
        && data.PendingChests?.Any(chest => chest is null) != true
            ? data
            : throw new JsonException("This is not a saved game.");
}
