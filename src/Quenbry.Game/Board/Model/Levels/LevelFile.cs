using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;
using Newtonsoft.Json;

namespace Com.Tarvosk.BlockPuzzle.BoardEngine;

/// <summary>The one way into and out of a level's text.</summary>
public static partial class LevelFile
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
            // Standard JSON only, with no member twice, as levels are written: a cached file in another form was changed outside the game.
            StandardJson.Check(text);
            Block.IsReadingLevelFile = true;
            read = JsonConvert.DeserializeObject<LevelSettingsV1>(text, JsonHelpers.LevelSerializerSettings);
        }
        catch (Exception e)
        {
            // Not only JsonException: odd input, such as a stray "$ref", makes the serializer fail in other ways too.
            problem = e.Message;
            return false;
        }
        finally
        {
            Block.IsReadingLevelFile = false;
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
        NameBlocks(read);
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

    /// <summary>
    /// Whether two written levels are the same level. The blocks' names are left out: a cell painted over and back again
    /// holds a new block under a new name, and plays the same.
    /// </summary>
    public static bool IsSameLevel(string written, string other) => BlockName().Replace(written, "") == BlockName().Replace(other, "");

    [GeneratedRegex("\"Guid\":\"[^\"]*\"")]
    private static partial Regex BlockName();

    // A block that the file does not name (a free cell, a filler, what a block makes for itself) is named after its place,
    // and so is one that a cell copied by hand brought along: commands and fillers find their block by it, and a level
    // must read and write the same every time.
    static void NameBlocks(LevelSettingsV1 level)
    {
        HashSet<Guid> seen = [Guid.Empty];
        foreach (var (top, row, col) in level.StartingBlocks.DataWithPosition)
        {
            int depth = 0;
            foreach (var block in top.ThisAndChildren())
            {
                for (int attempt = 0; !seen.Add(block.Guid); attempt++)
                    block.Guid = PlaceName(row, col, depth, attempt);
                depth++;
            }
        }
    }

    static Guid PlaceName(int row, int col, int depth, int attempt) =>
        new(SHA256.HashData(Encoding.UTF8.GetBytes($"{row},{col},{depth},{attempt}")).AsSpan(0, 16));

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
