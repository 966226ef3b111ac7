/*
 * Shows a frog's jump and ties the block's swap to it. The block raises OnJump, which picks a
 * trigger and a duration by distance; the skeleton's "Jump" event then tells the block that it may
 * swap, and SlideDuration returns the duration of the latest jump.
 */
namespace Com.Tarvosk.BlockPuzzle.Components;

/// <summary>Both frogs. The swap of a jump waits until the animation has left the ground.</summary>
public sealed class FrogBlockComponent(string art, Tone chips) : KindBlockComponent(art, chips)
{
    const int LargeJump = 3;

    /// <summary>
    /// Zero until the first jump.
    /// </summary>
    float jumpDuration;

    protected override float SlideDuration => jumpDuration;

    /// <summary>Rows count downward, and a diagonal jump is shown as a sideways one.</summary>
    public static (string Trigger, float Seconds) JumpFor(int columnDelta, int rowDelta)
    {
        // The longer axis decides the size. One column and -3 rows give 3, so the result is
        // TriggerJumpUpLarge with 0.83 seconds; two columns and -2 rows give TriggerJumpRightSmall
        // with 0.47.
        var isLarge = Math.Max(Math.Abs(columnDelta), Math.Abs(rowDelta)) >= LargeJump;
        var (direction, small, large) = Math.Abs(columnDelta) < Math.Abs(rowDelta)
            ? rowDelta <= 0 ? ("Up", 0.57f, 0.83f) : ("Down", 0.3f, 0.5f)
            : (columnDelta <= 0 ? "Left" : "Right", 0.47f, 0.73f);
        return isLarge ? ($"TriggerJump{direction}Large", large) : ($"TriggerJump{direction}Small", small);
    }

    public override void ProcessSkeletonEvent(TrackEntry trackEntry, SkeletonEvent e)
    {
        if (e.Name == "Jump" && Block is BaseFrogBlock frog)
            frog.ReadyToSwap();
        base.ProcessSkeletonEvent(trackEntry, e);
    }

    protected override void DoInit(GameController gameController, Block block)
    {
        if (block is not BaseFrogBlock frog)
            return;
        frog.OnJump += OnJump;
        Release(() => frog.OnJump -= OnJump);
    }

    void OnJump(int columnDelta, int rowDelta)
    {
        (var trigger, jumpDuration) = JumpFor(columnDelta, rowDelta);
        Trigger(trigger);
    }
}
