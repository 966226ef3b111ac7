/*
 * Turns clip JSON into SkeletonClip objects in two steps. The constructor reads the file and its
 * includes into one table of clips and one of other members, where later entries replace earlier
 * ones. BuildClips then flattens each clip with those it names under "with", and matches bone
 * names against the art.
 */
using Newtonsoft.Json.Linq;

namespace Quenbry.Engine;

/// <summary>Builds the clips of a skeleton from its JSON file and the files that it includes.</summary>
sealed class ClipReader
{
    /// <summary>
    /// The flag tells whether the definition that won came from an include, and so whether unknown
    /// bones are passed over.
    /// </summary>
    readonly Dictionary<string, (JToken Json, bool IsIncluded)> sources = [];
    readonly SkeletonArt art;

    public ClipReader(string path, SkeletonArt art)
    {
        this.art = art;
        Read(path, isIncluded: false);
    }

    /// <summary>Every top-level member; the skeleton's own file wins over what it includes.</summary>
    public JObject Members { get; } = [];

    /// <summary>
    /// Events at equal times keep their layer order, as OrderBy is stable. The keepsPose flag comes
    /// from the clip itself, not its layers.
    /// </summary>
    public Dictionary<string, SkeletonClip> BuildClips() => sources.ToDictionary(
        source => source.Key,
        source => new SkeletonClip(
            source.Key,
            [.. Layers(source.Key).SelectMany(Timelines)],
            [.. Layers(source.Key).SelectMany(Events).OrderBy(e => e.Time)],
            source.Value.Json.Value<bool>("keepsPose")));

    void Read(string path, bool isIncluded)
    {
        var file = JObject.Parse(File.ReadAllText(path));
        // Includes go first so that this file's entries overwrite theirs. Names are relative to
        // the including file's folder.
        foreach (var name in Names(file["include"]))
            Read(Path.Join(Path.GetDirectoryName(path), $"{name}.json"), isIncluded: true);

        foreach (var clip in file["clips"]?.Children<JProperty>() ?? [])
            sources[clip.Name] = (clip.Value, isIncluded);
        foreach (var member in file.Properties().Where(member => member.Name != "clips"))
            Members[member.Name] = member.Value;
    }

    /// <summary>
    /// Depth first, the clip itself last: if A has B and C, and B has D, the order is D, B, C, A.
    /// </summary>
    IEnumerable<string> Layers(string clip) => sources.TryGetValue(clip, out var source)
        ? Names(source.Json["with"]).SelectMany(Layers).Append(clip)
        : throw new InvalidDataException($"There is no clip '{clip}'.");

    IEnumerable<SkeletonEvent> Events(string clip) => sources[clip].Json["events"]?.ToObject<SkeletonEvent[]>() ?? [];

    IEnumerable<Timeline> Timelines(string clip)
    {
        var (json, isIncluded) = sources[clip];
        foreach (var member in json.Children<JProperty>())
        {
            // Members such as "with" and "events" have no dot, so they are not taken for
            // timelines.
            if (member.Name.Split('.') is not [var boneName, var channel])
                continue;

            // A shared clip moves whichever of its bones a skeleton has; in the skeleton's own file a stranger is a typing error.
            var bone = art.IndexOf(boneName);
            if (bone >= 0)
                yield return new Timeline(bone, Enum.Parse<BoneChannel>(channel, ignoreCase: true), Keys(member.Value));
            else if (!isIncluded)
                throw new InvalidDataException($"Clip '{clip}' moves '{boneName}', which the picture does not have.");
        }
    }

    /// <summary>
    /// [0.2, 10] is a key at 0.2 with InOutSine; a bare number is one key at time 0, which adds
    /// nothing to the clip's duration.
    /// </summary>
    static TimelineKey[] Keys(JToken json) => json is JArray keys
        ? [.. keys.Cast<JArray>().Select(key => new TimelineKey((float)key[0], (float)key[1], key.Count > 2 ? key[2].ToObject<Ease>() : Ease.InOutSine))]
        : [new TimelineKey(0, (float)json, Ease.Linear)];

    static string[] Names(JToken? json) => json?.ToObject<string[]>() ?? [];
}
