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
    bool waiting;

    public MatchCellsCommand(CellComponent cell, UpdateSource source, bool delay)
        : this([cell], [new CellMatch(cell.Row, cell.Column)], source, cell.Row, cell.Column, linesCleared: 0, delay) { }

    public IReadOnlyList<CellComponent> Cells => cellsToMatch;

    /// <summary>The wave has set out. Until then a delayed match only holds its cells for a flight that is to strike them.</summary>
    public bool HasBegun => pendingUpdates is not null;

    public override string Report =>
        $"MatchCellsCommand[{ExecuteDuration}](source: {source}, region:({string.Join(',', region.Distinct())}), " +
        $"sourceRow: {sourceRow}, sourceColumn: {sourceColumn}, linesCleared: {linesCleared}, delay: {delay}, " +
        $"executed: {pendingUpdates is not null}, pendingUpdates:{(pendingUpdates is null ? "null" : string.Join(',', pendingUpdates))} " +
        $"cellsToMatch:{string.Join(',', cellsToMatch.Select(cell => cell.StatusReport))})";

    public override bool CanExecute(GameController gameController) => true;

    public override bool ExecuteFinished(GameController gameController) => pendingUpdates is [];

    public override bool IsEditingCell(GameController gameController, CellComponent cell) => cellsToMatch.Contains(cell);

    /// <summary>
    /// Sets the wave out. A line may have filled, or been matched, over a cell that this delayed match only held while its
    /// flight was on the way. That line clears first, as it would have without the flight, and the wave waits for it.
    /// </summary>
    public void DelayedExecute(GameController gameController)
    {
        if (pendingUpdates is not null || !MayAct || waiting)
            return;

        if (delay && IsAnyStruckByAnother(gameController))
            gameController.StartRunRoutine(BeginOnceFree(gameController));
        else
            Begin(gameController);
    }

    IEnumerator BeginOnceFree(GameController gameController)
    {
        waiting = true;
        while (IsAnyStruckByAnother(gameController))
            yield return null;
        waiting = false;
        if (MayAct)
            Begin(gameController);
    }

    // Asked at every frame of the wait, so it must not allocate: an index rather than an enumerator or a lambda.
    bool IsAnyStruckByAnother(GameController gameController)
    {
        for (var i = 0; i < cellsToMatch.Count; i++)
        {
            if (IsStruckByAnother(gameController, cellsToMatch[i]))
                return true;
        }
        return false;
    }

    // The cell is in another match's wave or still shows one, or it lies in a full line that is yet to be matched, as when a
    // shape has just filled it. A rainbow matches the lines that it fills itself.
    static bool IsStruckByAnother(GameController gameController, CellComponent cell) =>
        gameController.HasMatchUnderwayOn(cell) || cell.HasPendingRefresh
        || (!gameController.HasAllClearCommand && gameController.MatchFinder.HasLineToMatchThrough(cell.Row, cell.Column));

    void Begin(GameController gameController)
    {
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
