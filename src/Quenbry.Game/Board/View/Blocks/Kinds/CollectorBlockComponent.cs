namespace Com.Tarvosk.BlockPuzzle.Components;

/// <summary>The mailbox, the beehive and the boombox: each hit flies an item to the goals, and counts when it lands.</summary>
public sealed class CollectorBlockComponent(string art, Tone chips, DooberDefinition dooberDefinition, string? startSound, string arrivalSound)
    : KindBlockComponent(art, chips)
{
    protected override void DoInit(GameController gameController, Block block) => block.SetScoreDeltaDelegate(SpawnDoober);

    protected override void DoMatch(GameController gameController, Block newBlock, UpdateSource updateSource) => Trigger("TriggerMatch");

    void SpawnDoober(GameController gameController, double current, double delta, Action? onFinished)
    {
        // The hit that meets the goal counts at once, so that the collector leaves with it.
        var goal = gameController.GameState.Settings.Goals.FirstOrDefault(goal => goal.Key == Block.StatKey);
        if (goal is null || current + delta >= goal.Required)
        {
            onFinished?.Invoke();
            return;
        }

        AudioUtils.PlayClip(startSound, isUnique: true);
        InGameHUD.FlyToGoal(dooberDefinition, Node.WorldCenter, Block.StatKey, arrivalSound, onFinished);
    }
}
