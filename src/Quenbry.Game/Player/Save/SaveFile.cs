using Newtonsoft.Json;

namespace Com.Tarvosk.Account;

/// <summary>The saved game on disk, with a second copy to fall back on.</summary>
/// <param name="tellPlayer">Takes a title and a message when progress is lost or at risk.</param>
/// <param name="config">What the game is judged by: a damaged game is neither read nor written.</param>
public sealed class SaveFile(string path, Action<string, string> tellPlayer, GameConfigManager config)
{
    /// <summary>Whether the player has heard in this start that the game cannot be saved: a later write is likely to fail alike.</summary>
    bool hasToldWriteFailure;

    /// <summary>Whether the log holds, for this start, that the game refused to write what does not add up.</summary>
    bool hasLoggedRefusal;

    string BackupPath => SafeFile.BackupPath(path);

    /// <summary>Whether the game as last written is on disk: false until a write has gone through, and after one that failed.</summary>
    public bool IsWritten { get; private set; }

    /// <summary>Answers null when the player has to start afresh. A copy that is not sound gives way to a sound other copy.</summary>
    public PlayerSaveData? Read()
    {
        var hadSave = Path.Exists(path) || Path.Exists(BackupPath);
        var main = ReadCopy(path);
        if (main is { Verdict.Standing: SaveStanding.Sound })
            return main.Data;

        var backup = ReadCopy(BackupPath);
        if (backup is not null && (backup is { Verdict.Standing: SaveStanding.Sound } || main is null))
        {
            if (main is not null)
            {
                Logger.Warn($"Set the saved game aside, as {main.Verdict.Reason}");
                SafeFile.SetAside(path);
            }
            Logger.Warn("Restored the saved game from its backup");
            tellPlayer("Backup restored", "Sorry, your saved game could not be read, so its backup copy is used. The damaged file is kept in the game's data folder.");
            return backup.Data;
        }

        if (main is not null)
        {
            Logger.Warn($"Played the saved game on, although {main.Verdict.Reason}");
            return main.Data;
        }

        if (hadSave)
            tellPlayer("A fresh start", "Sorry, your saved game could not be read, so a new one has begun. The old file is kept in the game's data folder.");
        return null;
    }

    /// <summary>
    /// Writes the game, and then its backup, unless it is damaged: written, it would cost the player both copies at
    /// the next start. The first failure, of either kind, is told to the player.
    /// </summary>
    /// <returns>Whether the game is on disk.</returns>
    public bool Write(PlayerSaveData data)
    {
        if (SaveCheck.Judge(data, config) is { Standing: SaveStanding.Damaged } verdict)
        {
            // What does not add up stays so until a new start, as a file that cannot be written does: one line is enough.
            if (!hasLoggedRefusal)
                Logger.Error($"The game was not saved, as {verdict.Reason}");
            hasLoggedRefusal = true;
            TellWriteFailure(NotAddingUp);
            return IsWritten = false;
        }

        IsWritten = SafeFile.TryWrite(path, JsonConvert.SerializeObject(data), out var failure, keepBackup: true);
        if (failure is not null)
            TellWriteFailure(WhatIsWrong(failure));
        return IsWritten;
    }

    public const string NotAddingUp = "Something in your progress does not add up, so the last good save is kept.";

    void TellWriteFailure(string whatIsWrong)
    {
        if (hasToldWriteFailure)
            return;

        hasToldWriteFailure = true;
        tellPlayer("Cannot save", $"{whatIsWrong} You can play on, but new progress may be lost when you quit.");
    }

    string WhatIsWrong(IOException failure) =>
        Directory.Exists(path) ? $"Where the game keeps its save, {Path.GetFileName(path)}, there is a folder. Move it away to save your progress."
        : SafeFile.IsFullOrReadOnly(failure) ? "The game's data folder is full or read-only."
        : $"The game's save cannot be written: {(failure.InnerException ?? failure).Message}";

    /// <summary>A copy that is not damaged, with how it stands; null for none, after a damaged one is set aside.</summary>
    Copy? ReadCopy(string file)
    {
        if (!Path.Exists(file))
            return null;

        SaveVerdict verdict;
        PlayerSaveData? data;
        try
        {
            verdict = SaveCheck.Judge(SafeFile.ReadText(file, SafeFile.DataFileLimit), config, out data);
        }
        catch (Exception failure) when (SafeFile.IsFileFailure(failure))
        {
            (verdict, data) = (SaveVerdict.Damaged(failure.Message), null);
        }

        if (data is not null)
            return new Copy(data, verdict);

        Logger.Error($"Failed to read {Path.GetFileName(file)}: {verdict.Reason}");
        SafeFile.SetAside(file);
        return null;
    }

    sealed record Copy(PlayerSaveData Data, SaveVerdict Verdict);
}
