using Newtonsoft.Json;

namespace Quenbry.Engine;

/// <summary>
/// Small values that outlive the process. Changes reach the disk on <see cref="Save"/> and when the game ends, each
/// time with a backup of the same values, which is read when the file cannot be. A key that holds another kind of
/// value than the one asked for reads as the backup has it, if the backup holds that kind, or else as the fallback.
/// </summary>
public static class Preferences
{
    public const string FileName = "preferences.json";

    static readonly JsonSerializerSettings Format = new()
    {
        Formatting = Formatting.Indented,
        // A text that looks like a date must come back as that text.
        DateParseHandling = DateParseHandling.None,
    };

    static SortedDictionary<string, object> values = new(StringComparer.Ordinal);

    /// <summary>The backup's values of the keys that the file holds as another kind: only the kind asked for tells which copy was spoilt.</summary>
    static readonly Dictionary<string, object> otherKinds = new(StringComparer.Ordinal);
    static string? path;
    static bool hasChanged;

    /// <summary>Both copies as read at the start, until <see cref="GiveWayToBackupWithout"/> has looked at them.</summary>
    static (SortedDictionary<string, object> File, SortedDictionary<string, object> Backup)? asFound;

    public static bool HasKey(string key) => values.ContainsKey(key);

    public static string GetString(string key, string fallback = "") => Get(key, fallback);

    public static int GetInt(string key, int fallback = 0) => Get(key, fallback);

    public static float GetFloat(string key, float fallback = 0) => Get(key, fallback);

    public static void SetString(string key, string? value) => Set(key, value ?? "");

    public static void SetInt(string key, int value) => Set(key, value);

    /// <exception cref="ArgumentOutOfRangeException">The value is NaN or infinite, which the file, standard JSON, cannot hold.</exception>
    public static void SetFloat(string key, float value) => Set(key, float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "A preference holds a finite number."));

    public static void Delete(string key)
    {
        otherKinds.Remove(key);
        hasChanged |= values.Remove(key);
    }

    public static void DeleteAll()
    {
        hasChanged |= values.Count > 0;
        values.Clear();
        otherKinds.Clear();
    }

    /// <summary>A failed write is logged, and made up for by the next save.</summary>
    public static void Save()
    {
        if (hasChanged && path is not null)
            hasChanged = !SafeFile.TryWrite(path, JsonConvert.SerializeObject(values, Format), keepBackup: true);
    }

    internal static void Open(string dataFolder)
    {
        Forget();
        path = Path.Combine(dataFolder, FileName);
        var main = Read(path);
        var backup = Read(SafeFile.BackupPath(path));
        if ((main ?? backup) is not { } read)
            return;

        values = read.Values;
        List<string> restored = [];
        if (main is not null && backup is not null)
        {
            asFound = (new(main.Values, StringComparer.Ordinal), backup.Values);

            // Both copies are as of the last save, so where they differ one was spoilt outside the game: a value that
            // the file lacks or holds as none is the file's fault, one of another kind is told apart when it is asked for.
            foreach (var (key, kept) in backup.Values)
            {
                if (!main.Values.ContainsKey(key))
                {
                    values[key] = kept;
                    restored.Add(key);
                }
                else if (values.GetValueOrDefault(key) is { } value && value.GetType() != kept.GetType())
                {
                    otherKinds[key] = kept;
                }
            }
        }

        if (main is null)
            PlatformLog.Warning("The preferences are read from their backup");
        if (restored.Count > 0)
            PlatformLog.Warning($"Some preferences were missing or held a value of another kind and are read from their backup: {string.Join(", ", restored)}");
        if (read.Misfits.Except(restored).ToList() is { Count: > 0 } misfits)
            PlatformLog.Warning($"Some preferences hold a value of another kind and read as their defaults: {string.Join(", ", misfits)}");

        // The file is whole again, or has a backup, by the next save: one from before backups were kept may see no change for long.
        hasChanged = main is null || backup is null || restored.Count > 0;
    }

    /// <summary>
    /// Sets the file aside and reads its backup alone when the file holds no text under <paramref name="key"/> and the
    /// backup does. For a key that the game keeps once it is written, a file without it is not the one that the game
    /// wrote, and what the game would write in its place would go over the backup too. It looks at the copies as they
    /// were found, so it is asked once, before anything has changed.
    /// </summary>
    public static void GiveWayToBackupWithout(string key)
    {
        var found = asFound;
        asFound = null;
        if (path is null || found is not { } copies)
            return;
        if (copies.File.GetValueOrDefault(key) is string { Length: > 0 } || copies.Backup.GetValueOrDefault(key) is not string { Length: > 0 })
            return;

        PlatformLog.Warning($"The preferences hold no {key} and are read from their backup");
        SafeFile.SetAside(path);
        values = copies.Backup;
        otherKinds.Clear();
        hasChanged = true;
    }

    internal static void Close()
    {
        Save();
        Forget();
    }

    static void Forget()
    {
        values.Clear();
        otherKinds.Clear();
        asFound = null;
        path = null;
        hasChanged = false;
    }

    /// <summary>The values of one copy, or null, after a log entry, when there is none or it is set aside as unreadable.</summary>
    static Copy? Read(string file)
    {
        if (!File.Exists(file))
            return null;

        try
        {
            return new Copy(Parse(SafeFile.ReadText(file, SafeFile.DataFileLimit), out var misfits), misfits);
        }
        catch (Exception failure) when (failure is JsonException || SafeFile.IsFileFailure(failure))
        {
            PlatformLog.Warning($"The preferences could not be read and are set aside: {failure.Message}");
            SafeFile.SetAside(file);
            return null;
        }
    }

    static T Get<T>(string key, T fallback)
    {
        if (values.GetValueOrDefault(key) is T value)
            return value;
        if (!otherKinds.Remove(key, out var kept) || kept is not T restored)
            return fallback;

        // Kept as the file's value from now on, so that the next save mends the file.
        PlatformLog.Warning($"A preference held a value of another kind and is read from its backup: {key}");
        Set(key, restored);
        return restored;
    }

    static void Set(string key, object value)
    {
        otherKinds.Remove(key);
        hasChanged |= !value.Equals(values.GetValueOrDefault(key));
        values[key] = value;
    }

    /// <summary>
    /// Reads the table of values. A value of another kind is left out, so that one bad value costs only its key; text
    /// that is not standard JSON, as the file is written, or that holds a key twice, is no table of values.
    /// </summary>
    /// <exception cref="JsonException">The text is no table of values.</exception>
    static SortedDictionary<string, object> Parse(string text, out List<string> misfits)
    {
        // Keys are told apart by case, as the store compares them: a tutorial's key comes from the configuration, and
        // may differ from another only so.
        StandardJson.Check(text, namesInAnyCase: false);

        // No depth limit: a nested value is skipped, however deep, without building it.
        using var reader = new JsonTextReader(new StringReader(text)) { DateParseHandling = DateParseHandling.None, MaxDepth = null };
        if (!reader.Read() || reader.TokenType != JsonToken.StartObject)
            throw new JsonException("The file holds no table of values.");

        var parsed = new SortedDictionary<string, object>(StringComparer.Ordinal);
        misfits = [];
        while (reader.Read() && reader.TokenType == JsonToken.PropertyName)
        {
            var key = (string)reader.Value!;
            if (!reader.Read())
                throw new JsonException("The file ends in mid-table.");

            object? value = (reader.TokenType, reader.Value) switch
            {
                (JsonToken.String, string words) => words,
                (JsonToken.Integer, long whole and >= int.MinValue and <= int.MaxValue) => (int)whole,
                (JsonToken.Float, double real) => (float)real,
                _ => null,
            };
            reader.Skip();
            if (value is null)
                misfits.Add(key);
            else
                parsed[key] = value;
        }

        if (reader.TokenType != JsonToken.EndObject || reader.Read())
            throw new JsonException("The file does not end with its table.");
        return parsed;
    }

    sealed record Copy(SortedDictionary<string, object> Values, List<string> Misfits);
}
