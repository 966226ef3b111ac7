/*
 * Keeps its cell unchanged while the goal is open, then hands it to the covered block. Init starts
 * a tracker whose callback matches the fog's own cell, and DoMatch then answers the covered block
 * instead of the fog.
 */
namespace Com.Tarvosk.BlockPuzzle.BoardEngine.Data.Blocks;

/// <summary>Ignores matches until its goal is met. Then it lifts, and the block under it enters play.</summary>
public sealed class FogBlock(Goal goal, Block? child) : CoverBlock(child), IWaitsForGoal
{
    BlockCompanion<GoalTracker> tracker;

    public Goal Goal { get; set; } = goal;

    public override string StatKey => StatKeyUtils.KEY_FOG;

    public override void Init(GameController gameController) => tracker.Init(this, gameController, _ => new(this, Goal, OnGoalCompleted));

    public override void Destroy(GameController gameController) => tracker.Destroy(this, gameController);

    public override Block DoMatch(GameController gameController, CellUpdate cellUpdate)
    {
        if (IsWaiting(gameController.GameState))
            return this;

        // The fog's Init leaves the covered block alone, so without this call it would lie on the
        // board without its subscriptions.
        Covered.Init(gameController);
        return Covered;
    }

    protected override bool MatchLeavesBlockAsItIs(State state, UpdateSource source) => IsWaiting(state);

    /// <summary>
    /// Null is not true, so a fog with no tracker counts as waiting.
    /// </summary>
    bool IsWaiting(State state) => tracker.Find(this)?.IsGoalMet(state) != true;

    void OnGoalCompleted(GameController gameController)
    {
        var (row, col) = GetRowAndColumn(gameController, checkChildren: false);
        gameController.ExecuteCommand(new MatchCellsCommand(gameController.GameGrid.GridCells[row, col], UpdateSource.Auto, delay: false));
    }
}
