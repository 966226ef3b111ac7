/*
 * Holds its cell until a GoalTracker reports the goal complete, then clears the row or column
 * through it. OnGoalCompleted finds the block's cell, gets the line from the subclass's
 * LineThrough, and issues one MatchCellsCommand. That command reaches this block as well, and with
 * the goal met DoMatch lets it go.
 */
namespace Com.Tarvosk.BlockPuzzle.BoardEngine.Data.Blocks;

/// <summary>Outlasts every match until its goal is met, and then clears the line that it stands in.</summary>
public abstract class LineClearBlock(Goal goal) : Block, IWaitsForGoal
{
    BlockCompanion<GoalTracker> tracker;

    public Goal Goal { get; set; } = goal;

    /// <summary>Rows and columns count for the same goal.</summary>
    public override string StatKey => StatKeyUtils.ROW_CLEAR_BLOCK;

    /// <summary>
    /// The tracker receives the Goal of this moment, so Goal must be set before Init.
    /// </summary>
    public override void Init(GameController gameController) => tracker.Init(this, gameController, _ => new(this, Goal, OnGoalCompleted));

    public override void Destroy(GameController gameController) => tracker.Destroy(this, gameController);

    public override Block DoMatch(GameController gameController, CellUpdate cellUpdate) =>
        IsWaiting(gameController.GameState) ? this : new Empty();

    protected override bool MatchLeavesBlockAsItIs(State state, UpdateSource source) => IsWaiting(state);

    /// <summary>
    /// With no tracker the comparison is with null, which counts as waiting, so the block stays.
    /// </summary>
    bool IsWaiting(State state) => tracker.Find(this)?.IsGoalMet(state) != true;

    /// <summary>
    /// The cells must include the block's own, or it would outlast its own clear.
    /// </summary>
    protected abstract (IEnumerable<CellComponent> cells, MatchRegion region) LineThrough(Array2D<CellComponent> grid, int row, int col);

    void OnGoalCompleted(GameController gameController)
    {
        var (row, col) = GetRowAndColumn(gameController, checkChildren: false);
        var (cells, region) = LineThrough(gameController.GameGrid.GridCells, row, col);
        // The command takes a region for each cell, so a row of 8 passes its RowMatch 8 times.
        gameController.ExecuteCommand(
            new MatchCellsCommand([.. cells], [.. cells.Select(_ => region)], UpdateSource.Auto, row, col, linesCleared: 1, delay: false));
    }
}

public sealed class RowClearBlock(Goal goal) : LineClearBlock(goal)
{
    protected override (IEnumerable<CellComponent>, MatchRegion) LineThrough(Array2D<CellComponent> grid, int row, int col) =>
        (grid.Row(row), new RowMatch(row));
}

public sealed class ColumnClearBlock(Goal goal) : LineClearBlock(goal)
{
    protected override (IEnumerable<CellComponent>, MatchRegion) LineThrough(Array2D<CellComponent> grid, int row, int col) =>
        (grid.Column(col), new ColumnMatch(col));
}
