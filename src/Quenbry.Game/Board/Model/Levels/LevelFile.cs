using System.Diagnostics.CodeAnalysis;
using Newtonsoft.Json;

namespace Com.Tarvosk.BlockPuzzle.BoardEngine;

/// <summary>The one way into and out of a level's text.</summary>
public static class LevelFile
{
    /// <summary>A playable level, or with <paramref name="isDraft"/> one that is sound but may be unfinished.</summary>
    /// <exception cref="InvalidDataException">The text is not one; the message says what is wrong.</exception>
    public static LevelSettingsV1 Read(string text, bool isDraft = false) =>
        TryRead(text, out var level, out var problem, isDraft) ? level : throw new InvalidDataException(problem);

    public static bool TryRead(
        string text, [NotNullWhen(true)] out LevelSettingsV1? level, [NotNullWhen(false)] out string? problem, bool isDraft = false)
    {
        level = null;
        LevelSettingsV1? read;
        try
        {
            read = JsonConvert.DeserializeObject<LevelSettingsV1>(text, JsonHelpers.LevelSerializerSettings);
        }
        catch (Exception e)
        {
            // Not only JsonException: odd input, such as a stray "$ref", makes the serializer fail in other ways too.
            problem = e.Message;
            return false;
        }

        if (read is null)
        {
            problem = "The file holds no level.";
            return false;
        }

        problem = LevelChecks.FindProblem(read, isDraft);
        if (problem is not null)
            return false;

        read.FixEmpties();
        SeparateIdentities(read);
        level = read;
        return true;
    }

    public static string Write(LevelSettingsV1 level)
    {
        var text = new StringWriter { NewLine = "\n" };
        using var writer = new ItemPerLineWriter(text);
        JsonSerializer.Create(JsonHelpers.LevelSerializerSettings).Serialize(writer, level);
        text.WriteLine();
        return text.ToString();
    }

    // A cell copied by hand brings its Guid along, and commands and fillers find their block by it.
    static void SeparateIdentities(LevelSettingsV1 level)
    {
        HashSet<Guid> seen = [Guid.Empty];
        foreach (var block in level.StartingBlocks.SelectMany(cell => cell.ThisAndChildren()))
        {
            if (!seen.Add(block.Guid))
                block.RefreshGuid();
        }
    }

    /// <summary>Indents, but keeps each item of a list (a cell, a goal) on one line.</summary>
    sealed class ItemPerLineWriter(TextWriter text) : JsonTextWriter(text)
    {
        int itemDepth;

        public override void WriteStartObject()
        {
            var isItem = itemDepth > 0 || WriteState == WriteState.Array;
            base.WriteStartObject();
            if (isItem && itemDepth++ == 0)
                Formatting = Formatting.None;
        }

        public override void WriteEndObject()
        {
            base.WriteEndObject();
            if (itemDepth > 0 && --itemDepth == 0)
                Formatting = Formatting.Indented;
        }
    }
}
