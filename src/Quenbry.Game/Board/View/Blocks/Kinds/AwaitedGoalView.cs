/*
 * Draws the icon of the goal's block with the number still to clear, and rewrites that number on
 * each score change of the same key, from OnComponentReady until PreDestroy.
 */
namespace Com.Tarvosk.BlockPuzzle.Components;

/// <summary>Shows on a block what the player must still clear to set it off.</summary>
public sealed class AwaitedGoalView : BaseGameComponent
{
    const float IconSize = 58;

    readonly GameController gameController;
    readonly Goal goal;
    readonly Label countText;

    public AwaitedGoalView(GameController gameController, Goal goal)
    {
        this.gameController = gameController;
        this.goal = goal;
        var icon = new SceneObject().Sized(IconSize, IconSize);
        AssetsManagerUtils.Instantiate(GameEngine.GetVo<BlockVO>(goal.Key)?.IconAssetId, icon);
        this.Containing(icon, countText = new Label(Remaining.ToString(), TextStyles.AwaitedCount).At(26, -30));
    }

    /// <summary>
    /// A key with no clears yet counts as zero. With 5 required, 3 cleared gives 2, and 7 cleared
    /// gives 0 rather than -2.
    /// </summary>
    public long Remaining => Math.Max(0, goal.Required - (long)gameController.GameState.BlocksCleared.GetValueOrDefault(goal.Key));

    protected override void OnComponentReady() => gameController.ScoreChangedEvent += OnScoreChanged;

    protected override void PreDestroy() => gameController.ScoreChangedEvent -= OnScoreChanged;

    void OnScoreChanged(GameController controller, string statKey, double delta)
    {
        if (statKey != goal.Key)
            return;
        // Read afresh from the game state; delta is not used.
        countText.Text = Remaining.ToString();
        this.PunchScale(0.25f, 0.25f);
    }
}
