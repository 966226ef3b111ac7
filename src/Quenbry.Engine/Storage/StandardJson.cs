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

    /// <summary>
    /// Checks the text for a reader that matches names in any case, as the object mapper does: to it, two names of one
    /// object that differ only in case are one member twice. A reader that tells names apart by case passes
    /// <paramref name="namesInAnyCase"/> false.
    /// </summary>
    /// <exception cref="Newtonsoft.Json.JsonReaderException">The text is not one standard JSON value, or an object in it holds a member twice.</exception>
    public static void Check(string text, bool namesInAnyCase = true)
    {
        string? twice;
        try
        {
            using var document = JsonDocument.Parse(text, Options);
            twice = namesInAnyCase ? NameTwiceInAnyCase(document.RootElement) : null;
        }
        catch (Exception failure) when (failure is JsonException or ArgumentException)
        {
            // An argument failure is a lone surrogate, which no encoding of the text can carry.
            throw new Newtonsoft.Json.JsonReaderException($"The text is not standard JSON: {failure.Message}", failure);
        }

        if (twice is not null)
            throw new Newtonsoft.Json.JsonReaderException($"An object holds the member {twice} twice, in names that differ only in case.");
    }

    /// <summary>A name that one object of the value holds twice, ignoring case, or null. A walk, not a recursion: a text may nest however deep.</summary>
    static string? NameTwiceInAnyCase(JsonElement root)
    {
        var open = new Stack<JsonElement>();
        open.Push(root);
        var names = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        while (open.TryPop(out var value))
        {
            if (value.ValueKind == JsonValueKind.Array)
            {
                foreach (var item in value.EnumerateArray())
                    open.Push(item);
            }
            else if (value.ValueKind == JsonValueKind.Object)
            {
                names.Clear();
                foreach (var member in value.EnumerateObject())
                {
                    if (!names.Add(member.Name))
                        return member.Name;
                    open.Push(member.Value);
                }
            }
        }
        return null;
    }
}
