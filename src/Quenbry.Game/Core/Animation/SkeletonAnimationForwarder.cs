/// <summary>Follows certain animations of a skeleton with others.</summary>
public sealed class SkeletonAnimationForwarder(SkeletonAnimationForwarder.AnimationPair[] animationPairs, SkeletonGraphic? skeleton = null) : Component
{
    protected override void OnStart()
    {
        // A skeleton given to the constructor wins over the one on this object; with neither,
        // nothing is subscribed.
        skeleton ??= Node.GetComponent<SkeletonGraphic>();
        if (skeleton is not null)
            skeleton.Completed += OnCompleted;
    }

    protected override void OnDestroy()
    {
        if (skeleton is not null)
            skeleton.Completed -= OnCompleted;
    }

    void OnCompleted(TrackEntry entry)
    {
        // The first matching pair wins. With pairs A to B and B to C, the end of A plays B and the
        // end of B plays C.
        if (Array.Find(animationPairs, pair => pair.InitialAnimation == entry.Animation.Name) is { } next)
            skeleton?.Play(next.ForwardedAnimation, next.Looping);
    }

    public sealed record AnimationPair(string InitialAnimation, string ForwardedAnimation, bool Looping = false);
}
