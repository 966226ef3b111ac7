namespace Com.Tarvosk.Utils.Skeleton;

/// <summary>Destroys its object after as many completed animations as it has skeletons, whichever of them completed.</summary>
public sealed class SkeletonAutoDestroy(params SkeletonGraphic[] skeletons) : Component
{
    int completed;

    protected override void OnStart()
    {
        foreach (var skeleton in skeletons)
            skeleton.Completed += OnCompleted;
    }

    protected override void OnDestroy()
    {
        foreach (var skeleton in skeletons)
            skeleton.Completed -= OnCompleted;
    }

    void OnCompleted(TrackEntry entry)
    {
        if (++completed == skeletons.Length)
            Node.Destroy();
    }
}
