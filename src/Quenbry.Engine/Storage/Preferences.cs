using Newtonsoft.Json;

namespace Quenbry.Engine;

/// <summary>
/// Small values that outlive the process. Changes reach the disk on <see cref="Save"/> and when the game ends.
/// A key that holds another kind of value reads as the fallback.
/// </summary>
public static class Preferences
{
    public const string FileName = "preferences.json";

    static readonly JsonSerializerSettings Format = new()
    {
        Formatting = Formatting.Indented,
        // A text that looks like a date must come back as that text, and NaN as a number.
        DateParseHandling = DateParseHandling.None,
        FloatFormatHandling = FloatFormatHandling.Symbol,
    };

    static SortedDictionary<string, object> values = new(StringComparer.Ordinal);
    static string? path;
    static bool hasChanged;

    public static bool HasKey(string key) => values.ContainsKey(key);

    public static string GetString(string key, string fallback = "") => Get(key, fallback);

    public static int GetInt(string key, int fallback = 0) => Get(key, fallback);

    public static float GetFloat(string key, float fallback = 0) => Get(key, fallback);

    public static void SetString(string key, string? value) => Set(key, value ?? "");

    public static void SetInt(string key, int value) => Set(key, value);

    public static void SetFloat(string key, float value) => Set(key, value);

    public static void Delete(string key) => hasChanged |= values.Remove(key);

    public static void DeleteAll()
    {
        hasChanged |= values.Count > 0;
        values.Clear();
    }

    /// <summary>A failed write is logged, and made up for by the next save.</summary>
    public static void Save()
    {
        if (hasChanged && path is not null)
            hasChanged = !SafeFile.TryWrite(path, JsonConvert.SerializeObject(values, Format));
    }

    internal static void Open(string dataFolder)
    {
        Forget();
        path = Path.Combine(dataFolder, FileName);
        if (!File.Exists(path))
            return;

        try
        {
            values = Parse(File.ReadAllText(path));
        }
        catch (Exception failure) when (failure is JsonException || SafeFile.IsFileFailure(failure))
        {
            PlatformLog.Warning($"The preferences could not be read and are set aside: {failure.Message}");
            SafeFile.SetAside(path);
        }
    }

    internal static void Close()
    {
        Save();
        Forget();
    }

    static void Forget()
    {
        values.Clear();
        path = null;
        hasChanged = false;
    }

    static T Get<T>(string key, T fallback) => values.GetValueOrDefault(key) is T value ? value : fallback;

    static void Set(string key, object value)
    {
        hasChanged |= !value.Equals(values.GetValueOrDefault(key));
        values[key] = value;
    }

    static SortedDictionary<string, object> Parse(string text)
    {
        var stored = JsonConvert.DeserializeObject<Dictionary<string, object?>>(text, Format)
            ?? throw new JsonException("The file is empty.");
        var parsed = new SortedDictionary<string, object>(StringComparer.Ordinal);
        foreach (var (key, value) in stored)
        {
            parsed[key] = value switch
            {
                string words => words,
                long whole and >= int.MinValue and <= int.MaxValue => (int)whole,
                double real => (float)real,
                _ => throw new JsonException($"\"{key}\" is neither a text nor a number."),
            };
        }
        return parsed;
    }
}
