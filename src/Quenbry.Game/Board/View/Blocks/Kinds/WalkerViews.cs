/*
 * Turns the movement events of a block into conditions and triggers for its animation. DoInit
 * subscribes to the start and end of a step and hands the matching unsubscription to Release, and
 * the handlers then switch between walking and standing. The fish replaces those handlers with
 * swim triggers and an idle condition, and keeps its facing as a further pair of conditions, which
 * the start of a step reads.
 */
namespace Com.Tarvosk.BlockPuzzle.Components;

/// <summary>The duck and the penguin, and the base of whatever else steps from cell to cell with an animation.</summary>
public class WalkerBlockComponent(string art, Tone chips) : KindBlockComponent(art, chips)
{
    protected override void DoInit(GameController gameController, Block block)
    {
        if (block is not SteppingBlock walker)
            return;
        walker.MovingToNextCell += OnStartMoving;
        walker.FinishedMovingToCell += OnFinishedMoving;
        Release(() =>
        {
            walker.MovingToNextCell -= OnStartMoving;
            walker.FinishedMovingToCell -= OnFinishedMoving;
        });
    }

    protected virtual void OnStartMoving() => SetEither(true, "IsWalking", "IsStanding");

    protected virtual void OnFinishedMoving() => SetEither(false, "IsWalking", "IsStanding");
}

public sealed class FishBlockComponent() : WalkerBlockComponent("fish", Palette.Orange)
{
    protected override string[] ConditionsKeptInClear => ["IsRight", "IsLeft"];

    protected override void DoInit(GameController gameController, Block block)
    {
        base.DoInit(gameController, block);
        if (block is not FishBlock fish)
            return;
        // Subscribing does not report the current side, so it is set by hand: an unflipped fish
        // passes 1 and gets IsRight, a flipped one passes -1 and gets IsLeft.
        OnFishBlockDirectionChanged(fish.StartFlipped ? -1 : 1);
        fish.OnDirectionChanged += OnFishBlockDirectionChanged;
        Release(() => fish.OnDirectionChanged -= OnFishBlockDirectionChanged);
    }

    protected override void OnStartMoving()
    {
        Trigger(GetCondition("IsRight") ? "TriggerSwimRight" : "TriggerSwimLeft");
        Set("IsIdle", false);
    }

    protected override void OnFinishedMoving() => Set("IsIdle");

    void OnFishBlockDirectionChanged(int direction) => SetEither(direction > 0, "IsRight", "IsLeft");
}
