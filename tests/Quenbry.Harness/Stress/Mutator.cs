/*
 * Makes damaged variants of a JSON text from a seed. Mutate either cuts the text short or applies
 * a few single changes to its tree, each tried on a clone and, in most runs, kept only if the
 * reader still accepts the result. Change picks a token and removes or replaces it, logging what
 * it did in Changes.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Quenbry.Harness;

/// <summary>Damages JSON texts. Most stay readable, since only those get past the parser and into the game.</summary>
/// <param name="read">The game's reader of such texts, which throws on one that it refuses.</param>
public sealed class Mutator(int seed, Action<string> read)
{
    /// <summary>
    /// Keeps date-like texts as strings; parsed as dates, they could be written back differently
    /// without any change being logged.
    /// </summary>
    static readonly JsonSerializerSettings Verbatim = new() { DateParseHandling = DateParseHandling.None };
    static readonly string[] Numbers = ["0", "-1", "1", "2", "99", "100000", "2147483647", "-2147483648", "9223372036854775807", "-9223372036854775808"];
    static readonly string[] Texts = ["", " ", "x", "{0", "<size=", "../..", "a~b&~&", "NaN", "1e38", "9999-12-31T23:59:59Z", "0001-01-01T00:00:00", "10675199.00:00:00", "-9.00:00:00"];
    static readonly string[] Others = ["null", "null", "true", "[]", "{}", "[null]", "0.5", "1e300"];

    readonly Random random = new(seed);

    /// <summary>What was done, for the report of a failure.</summary>
    public List<string> Changes { get; } = [];

    public string Mutate(string json)
    {
        // A root that is a bare value has no members to change, so it is cut as well.
        if (random.Next(12) == 0 || JsonConvert.DeserializeObject<JToken>(json, Verbatim) is not JContainer root)
        {
            var cut = random.Next(json.Length);
            Changes.Add($"cut at {cut}");
            return json[..cut] + Pick(["", "\0\0\0", "}"]);
        }

        var staysReadable = random.Next(6) > 0;
        // Refused changes use up the count too. A text of 5000 characters gets 1 to 12 attempts.
        for (var count = random.Next(1, 8 + json.Length / 1000); count > 0 && root.HasValues; count--)
        {
            var changed = (JContainer)root.DeepClone();
            Change(changed);
            if (!staysReadable || IsReadable(changed))
                root = changed;
            else
                Changes.RemoveAt(Changes.Count - 1);
        }
        return root.ToString(Formatting.None);
    }

    bool IsReadable(JToken document)
    {
        try
        {
            // Other exceptions are no refusal: they escape from Mutate, with the guilty change
            // still last in the log.
            read(document.ToString(Formatting.None));
            return true;
        }
        catch (Exception refusal) when (refusal is JsonException or InvalidDataException)
        {
            return false;
        }
    }

    void Change(JContainer root)
    {
        // Half the time by a walk from the top, or the few members up there would drown among the many rows.
        JToken[] all = [.. root.Descendants().Where(token => token is not JProperty)];
        var target = random.Next(2) == 0 ? Pick(all) : Descend(root);
        // Taken before the change, since a token that has left the tree no longer knows its place.
        var path = target.Path;
        JToken? replacement = random.Next(10) switch
        {
            0 => null,
            1 => JToken.Parse(Pick(Others)),
            < 4 => Pick([.. all.Where(other => other.Type == target.Type && NameOf(other) == NameOf(target))]).DeepClone(),
            _ when target.Type is JTokenType.Integer or JTokenType.Float => JToken.Parse(Pick(Numbers)),
            _ when target.Type is JTokenType.String => Pick(double.TryParse((string?)target, out _) ? Numbers : Texts),
            _ => JToken.Parse(Pick(Others)),
        };

        var id = target.Parent?.Parent is JObject row ? row["Id"] : null;
        Changes.Add($"{path} {id} = {replacement?.ToString(Formatting.None) ?? "removed"}");
        // A property cannot lose its value alone, so it goes as a whole; an array element goes by
        // itself.
        if (replacement is null)
            (target.Parent as JProperty ?? target).Remove();
        else
            target.Replace(replacement);

        // An array element takes the name of the property that holds its array, so elements of
        // like-named arrays can stand in for each other.
        static string? NameOf(JToken token) => (token.Parent as JProperty ?? token.Parent?.Parent as JProperty)?.Name;
    }

    JToken Descend(JToken parent)
    {
        var child = Pick([.. parent.Children()]);
        child = (child as JProperty)?.Value ?? child;
        // Goes deeper seven times in eight, and stops at a leaf or an empty container, so Pick has
        // a child to choose.
        return child.HasValues && random.Next(8) > 0 ? Descend(child) : child;
    }

    T Pick<T>(T[] items) => items[random.Next(items.Length)];
}
