using System.Text.Json;

namespace Quenbry.Engine;

/// <summary>
/// Whether a text that the game wrote and reads back is still standard JSON. The object mapper reads far more: 010 as
/// eight, 0x6, trailing commas, single quotes, bare keys, comments, NaN, and the last of a member written twice. None of
/// these is anything that the game writes, so a file that holds one was changed outside the game, and is damaged.
/// </summary>
public static class StandardJson
{
    static readonly JsonDocumentOptions Options = new()
    {
        AllowDuplicateProperties = false,

        // Depth is no matter of form: each reader keeps its own limit, and the preferences skip a nested value however deep.
        MaxDepth = int.MaxValue,
    };

    /// <exception cref="Newtonsoft.Json.JsonReaderException">The text is not one standard JSON value, or an object in it holds a member twice.</exception>
    public static void Check(string text)
    {
        try
        {
            using var document = JsonDocument.Parse(text, Options);
        }
        catch (Exception failure) when (failure is JsonException or ArgumentException)
        {
            // An argument failure is a lone surrogate, which no encoding of the text can carry.
            throw new Newtonsoft.Json.JsonReaderException($"The text is not standard JSON: {failure.Message}", failure);
        }
    }
}
