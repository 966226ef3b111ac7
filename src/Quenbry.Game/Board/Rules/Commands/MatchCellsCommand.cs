namespace Com.Tarvosk.BlockPuzzle.BlockEngine.Commands;

/// <summary>Matches a set of cells in a wave that spreads from one cell.</summary>
/// <param name="cellsToMatch">A cell appears once for each region that crosses it.</param>
/// <param name="region">The region of each cell, in the same order.</param>
public sealed class MatchCellsCommand(
    IReadOnlyList<CellComponent> cellsToMatch, IReadOnlyList<MatchRegion> region, UpdateSource source,
    int sourceRow, int sourceColumn, int linesCleared, bool delay)
    : GameCommand
{
    List<CellUpdate>? pendingUpdates;

    public MatchCellsCommand(CellComponent cell, UpdateSource source, bool delay)
        : this([cell], [new CellMatch(cell.Row, cell.Column)], source, cell.Row, cell.Column, linesCleared: 0, delay) { }

    public IReadOnlyList<CellComponent> Cells => cellsToMatch;

    public override string Report =>
        $"MatchCellsCommand[{ExecuteDuration}](source: {source}, region:({string.Join(',', region.Distinct())}), " +
        $"sourceRow: {sourceRow}, sourceColumn: {sourceColumn}, linesCleared: {linesCleared}, delay: {delay}, " +
        $"executed: {pendingUpdates is not null}, pendingUpdates:{(pendingUpdates is null ? "null" : string.Join(',', pendingUpdates))} " +
        $"cellsToMatch:{string.Join(',', cellsToMatch.Select(cell => cell.StatusReport))})";

    public override bool CanExecute(GameController gameController) => true;

    public override bool ExecuteFinished(GameController gameController) => pendingUpdates is [];

    public override bool IsEditingCell(GameController gameController, CellComponent cell) => cellsToMatch.Contains(cell);

    public void DelayedExecute(GameController gameController)
    {
        if (pendingUpdates is not null || !MayAct)
            return;

        List<CellUpdate> updates = [.. cellsToMatch.Select((cell, i) => new CellUpdate(cell, region[i], source, linesCleared, OnCellDone))];
        pendingUpdates = [.. updates];
        gameController.GameGrid.ExecuteGridUpdates(sourceRow, sourceColumn, updates, source, (block, update) => block.Match(gameController, update));
    }

    protected override void DoExecute(GameController gameController)
    {
        if (!delay)
            DelayedExecute(gameController);
    }

    void OnCellDone(CellUpdate update) => pendingUpdates?.Remove(update);
}
