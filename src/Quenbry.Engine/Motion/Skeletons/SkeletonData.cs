using Newtonsoft.Json.Linq;

namespace Quenbry.Engine;

/// <summary>
/// An SVG whose named groups are bones, and the JSON file of clips beside it. One instance serves every graphic that shows it.
/// </summary>
/// <remarks>The format is described in docs/skeletons.md.</remarks>
public sealed class SkeletonData
{
    const float UsualMix = 0.06f;

    readonly Dictionary<string, SkeletonClip> clips;
    readonly JObject members;

    SkeletonData(string path)
    {
        Name = Path.GetFileNameWithoutExtension(path);
        Art = new SkeletonArt(File.ReadAllText(Path.ChangeExtension(path, ".svg")));
        var reader = new ClipReader(path, Art);
        (clips, members) = (reader.BuildClips(), reader.Members);
        StartingAnimation = Member<string>("start") ?? "Idle";
        DefaultMix = Member<float?>("mix") ?? UsualMix;
        Ambient = [.. (Member<string[]>("ambient") ?? []).Select(Clip)];
    }

    public string Name { get; }

    public Vector2 Size => Art.Size;

    public string StartingAnimation { get; }

    public float DefaultMix { get; }

    public IReadOnlyCollection<SkeletonClip> Clips => clips.Values;

    internal SkeletonArt Art { get; }

    /// <summary>Clips that loop all the time on top of whatever plays: breathing, blinking.</summary>
    internal SkeletonClip[] Ambient { get; }

    /// <param name="path">The JSON file.</param>
    public static SkeletonData Load(string path) => new(path);

    public bool HasClip(string name) => clips.ContainsKey(name);

    public SkeletonClip Clip(string name) =>
        clips.GetValueOrDefault(name) ?? throw new ArgumentException($"Skeleton '{Name}' has no clip '{name}'.", nameof(name));

    /// <summary>Reads a top-level member of the JSON file, such as a table that the game keeps there.</summary>
    public T? Member<T>(string name) => members[name] is { } json ? json.ToObject<T>() : default;
}
