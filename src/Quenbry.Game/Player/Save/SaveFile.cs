using Newtonsoft.Json;

namespace Com.Tarvosk.Account;

/// <summary>The saved game on disk, with a second copy to fall back on.</summary>
/// <param name="tellPlayer">Takes a title and a message when progress is lost or at risk.</param>
/// <param name="findProblem">What is wrong with a game, or null: a game with a problem is neither read nor written.</param>
public sealed class SaveFile(string path, Action<string, string> tellPlayer, Func<PlayerSaveData, string?> findProblem)
{
    bool hasReportedWriteFailure;

    string BackupPath => SafeFile.BackupPath(path);

    /// <summary>Answers null when the player has to start afresh.</summary>
    public PlayerSaveData? Read()
    {
        var hadSave = Path.Exists(path) || Path.Exists(BackupPath);
        if (ReadCopy(path) is { } data)
            return data;

        if (ReadCopy(BackupPath) is { } backup)
        {
            Logger.Warn("Restored the saved game from its backup");
            tellPlayer("Backup restored", "Sorry, your saved game could not be read, so its backup copy is used. The damaged file is kept in the game's data folder.");
            Write(backup);
            return backup;
        }

        if (hadSave)
            tellPlayer("A fresh start", "Sorry, your saved game could not be read, so a new one has begun. The old file is kept in the game's data folder.");
        return null;
    }

    /// <summary>Writes the game, and then its backup, unless it holds a value that <see cref="Read"/> would refuse.</summary>
    /// <returns>Whether the game is on disk.</returns>
    public bool Write(PlayerSaveData data)
    {
        if (findProblem(data) is { } problem)
        {
            // Written, it would cost the player both copies at the next start; the last good game stays.
            Logger.Error($"The game was not saved, as {problem}");
            return false;
        }

        var text = JsonConvert.SerializeObject(data);
        var isWritten = SafeFile.TryWrite(path, text, out var failure);
        if (isWritten)
        {
            // The same game again, not the one before: falling back on it then loses nothing, not even the last purchase.
            SafeFile.TryWrite(BackupPath, text);
        }
        else if (!hasReportedWriteFailure)
        {
            hasReportedWriteFailure = true;
            tellPlayer("Cannot save", $"{WhatIsWrong(failure!)} You can play on, but new progress may be lost when you quit.");
        }
        return isWritten;
    }

    string WhatIsWrong(IOException failure) =>
        Directory.Exists(path) ? $"Where the game keeps its save, {Path.GetFileName(path)}, there is a folder. Move it away to save your progress."
        : SafeFile.IsFullOrReadOnly(failure) ? "The game's data folder is full or read-only."
        : $"The game's save cannot be written: {(failure.InnerException ?? failure).Message}";

    PlayerSaveData? ReadCopy(string file)
    {
        if (!Path.Exists(file))
            return null;

        try
        {
            var data = JsonConvert.DeserializeObject<PlayerSaveData>(SafeFile.ReadText(file, SafeFile.DataFileLimit))
                ?? throw new JsonException("The file is empty.");
            return findProblem(data) is { } problem ? throw new JsonException($"This is not a saved game: {problem}.") : data;
        }
        catch (Exception failure) when (failure is JsonException || SafeFile.IsFileFailure(failure))
        {
            Logger.Error($"Failed to read {Path.GetFileName(file)}: {failure.Message}");
            SafeFile.SetAside(file);
            return null;
        }
    }
}
