namespace Quenbry.Engine;

/// <summary>A moment of a clip that the game may want to act on.</summary>
public sealed record SkeletonEvent(float Time, string Name, string Text = "");

/// <summary>One animation of a skeleton.</summary>
public sealed class SkeletonClip
{
    readonly Timeline[] timelines;

    internal SkeletonClip(string name, Timeline[] timelines, SkeletonEvent[] events, bool keepsPose)
    {
        (Name, this.timelines, Events, KeepsPose) = (name, timelines, events, keepsPose);
        Duration = timelines.Select(timeline => timeline.Keys[^1].Time).Concat(events.Select(e => e.Time)).Append(0).Max();
    }

    public string Name { get; }

    /// <summary>The time of the last key or event.</summary>
    public float Duration { get; }

    public IReadOnlyList<SkeletonEvent> Events { get; }

    /// <summary>Plays on top of the pose in which the clip before it ends, so that one exit can serve every state.</summary>
    public bool KeepsPose { get; }

    internal void Apply(float time, bool loop, Span<BonePose> poses)
    {
        if (loop && Duration > 0)
            time %= Duration;
        foreach (var timeline in timelines)
            timeline.Apply(time, poses);
    }
}
