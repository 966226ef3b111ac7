namespace Quenbry.Engine;

/// <summary>One playing of a clip.</summary>
public sealed class TrackEntry(SkeletonClip animation, bool loop)
{
    public SkeletonClip Animation { get; } = animation;

    public bool Loop { get; } = loop;

    /// <summary>Seconds since the clip's start; it keeps counting past the end.</summary>
    public float TrackTime { get; set; }

    /// <summary>Seconds over which the pose that came before fades into this clip.</summary>
    public float MixDuration { get; set; }

    public bool IsComplete { get; internal set; }

    internal float Age { get; set; }
}
