using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Com.Tarvosk.Account;

/// <summary>The saved game on disk, with a second copy to fall back on.</summary>
/// <param name="tellPlayer">Takes a title and a message when progress is lost or at risk.</param>
/// <param name="judge">How a game stands by its values. A damaged game is neither read nor written.</param>
public sealed class SaveFile(string path, Action<string, string> tellPlayer, Func<PlayerSaveData, SaveVerdict> judge)
{
    /// <summary>A member twice is refused, as the reader would take the last and so lose the first.</summary>
    static readonly JsonLoadSettings Strict = new() { DuplicatePropertyNameHandling = DuplicatePropertyNameHandling.Error };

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
        if (backup is not null && (backup.Verdict.Is(SaveStanding.Sound) || main is null))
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

    /// <summary>Writes the game, and then its backup, unless it is damaged: written, it would cost the player both copies at the next start.</summary>
    /// <returns>Whether the game is on disk. A failure has been reported.</returns>
    public bool Write(PlayerSaveData data)
    {
        if (judge(data) is { Standing: SaveStanding.Damaged } verdict)
        {
            Logger.Error($"The game was not saved, as {verdict.Reason}");
            return IsWritten = false;
        }

        return IsWritten = SafeFile.TryWrite(path, JsonConvert.SerializeObject(data), keepBackup: true);
    }

    /// <summary>A copy that is not damaged, with how it stands; null for none, after a damaged one is set aside.</summary>
    Copy? ReadCopy(string file)
    {
        if (!Path.Exists(file))
            return null;

        var verdict = Judge(file, out var data);
        if (data is not null && !verdict.Is(SaveStanding.Damaged))
            return new Copy(data, verdict);

        Logger.Error($"Failed to read {Path.GetFileName(file)}: {verdict.Reason}");
        SafeFile.SetAside(file);
        return null;
    }

    SaveVerdict Judge(string file, out PlayerSaveData? data)
    {
        data = null;
        try
        {
            if (JToken.Parse(SafeFile.ReadText(file, SafeFile.DataFileLimit), Strict) is not JObject save)
                return SaveVerdict.Damaged("This is not a saved game.");

            data = save.ToObject<PlayerSaveData>();
            var verdict = judge(data!);
            return SaveCheck.FindMissingMember(save) is { } missing ? verdict.Or(SaveVerdict.Flawed(missing)) : verdict;
        }
        catch (Exception failure) when (failure is JsonException || SafeFile.IsFileFailure(failure))
        {
            return SaveVerdict.Damaged(failure.Message);
        }
    }

    sealed record Copy(PlayerSaveData Data, SaveVerdict Verdict);
}
