using Newtonsoft.Json;

namespace Com.Tarvosk.Account;

/// <summary>The saved game on disk, with a second copy to fall back on.</summary>
/// <param name="tellPlayer">Takes a title and a message when progress is lost or at risk.</param>
/// <param name="findProblem">What keeps a game from being played as it stands, or null: a copy without a problem is read first.</param>
/// <param name="findDamage">
/// What makes a game wrong whatever the configuration, or null: a damaged game is neither read nor written. A game
/// with only a problem is played on when neither copy is better, as that costs less than starting afresh.
/// </param>
public sealed class SaveFile(string path, Action<string, string> tellPlayer, Func<PlayerSaveData, string?> findProblem, Func<PlayerSaveData, string?> findDamage)
{
    bool hasReportedWriteFailure;

    string BackupPath => SafeFile.BackupPath(path);

    /// <summary>Answers null when the player has to start afresh.</summary>
    public PlayerSaveData? Read()
    {
        var hadSave = Path.Exists(path) || Path.Exists(BackupPath);
        var main = ReadCopy(path);
        if (main is { Problem: null })
            return main.Data;

        var backup = ReadCopy(BackupPath);
        if (backup is not null && (backup.Problem is null || main is null))
        {
            if (main is not null)
            {
                Logger.Warn($"Set the saved game aside, as {main.Problem}");
                SafeFile.SetAside(path);
            }
            Logger.Warn("Restored the saved game from its backup");
            tellPlayer("Backup restored", "Sorry, your saved game could not be read, so its backup copy is used. The damaged file is kept in the game's data folder.");
            Write(backup.Data);
            return backup.Data;
        }

        if (main is not null)
        {
            Logger.Warn($"Played the saved game on, although {main.Problem}");
            return main.Data;
        }

        if (hadSave)
            tellPlayer("A fresh start", "Sorry, your saved game could not be read, so a new one has begun. The old file is kept in the game's data folder.");
        return null;
    }

    /// <summary>Writes the game, and then its backup, unless it holds a value that <see cref="Read"/> would refuse.</summary>
    /// <returns>Whether the game is on disk.</returns>
    public bool Write(PlayerSaveData data)
    {
        if (findDamage(data) is { } problem)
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

    /// <summary>A copy that is not damaged, with what still keeps it from being played as it stands; null for none.</summary>
    Copy? ReadCopy(string file)
    {
        if (!Path.Exists(file))
            return null;

        try
        {
            var data = JsonConvert.DeserializeObject<PlayerSaveData>(SafeFile.ReadText(file, SafeFile.DataFileLimit))
                ?? throw new JsonException("The file is empty.");
            return findDamage(data) is { } damage ? throw new JsonException($"This is not a saved game: {damage}.") : new Copy(data, findProblem(data));
        }
        catch (Exception failure) when (failure is JsonException || SafeFile.IsFileFailure(failure))
        {
            Logger.Error($"Failed to read {Path.GetFileName(file)}: {failure.Message}");
            SafeFile.SetAside(file);
            return null;
        }
    }

    sealed record Copy(PlayerSaveData Data, string? Problem);
}
