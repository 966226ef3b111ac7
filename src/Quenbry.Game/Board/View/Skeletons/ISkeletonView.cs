namespace Com.Tarvosk.BlockPuzzle.Components;

/// <summary>What a <see cref="SkeletonPlayer"/> asks of and tells the view that it animates.</summary>
public interface ISkeletonView
{
    bool GetCondition(string condition);

    void ProcessSkeletonEvent(TrackEntry trackEntry, SkeletonEvent e);

    void ProcessSkeletonAnimationComplete(TrackEntry trackEntry);
}
