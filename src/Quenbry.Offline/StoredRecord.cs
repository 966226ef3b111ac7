using Newtonsoft.Json;

namespace Quenbry.Offline;

/// <summary>A stand-in's state: held in memory, and mirrored to a file in the data folder where that can be written.</summary>
sealed class StoredRecord<T>(string fileName) where T : class, new()
{
    T? value;

    public T Value => value ??= Load();

    string FilePath => Path.Combine(Runtime.Host.DataFolder, "Offline", fileName);

    /// <summary>False when the file could not be written; the value in memory stays as it is.</summary>
    public bool Save() => SafeFile.TryWrite(FilePath, WireJson.Write(Value));

    T Load()
    {
        if (!File.Exists(FilePath))
            return new T();

        try
        {
            // Standard JSON only, as the record is written: what else a lenient reader takes was changed outside the game.
            var text = SafeFile.ReadText(FilePath, SafeFile.DataFileLimit);
            StandardJson.Check(text);
            return WireJson.Read<T>(text) ?? throw new JsonException("The file is empty.");
        }
        catch (Exception failure) when (failure is JsonException || SafeFile.IsFileFailure(failure))
        {
            PlatformLog.Warning($"{fileName} could not be read and is set aside: {failure.Message}");
            SafeFile.SetAside(FilePath);
            return new T();
        }
    }
}
