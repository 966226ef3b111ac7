/*
 * Runs the all-clear as one coroutine that DoExecute starts. Run lets the matches, inserts and
 * swaps under way end, has the free cells filled, then launches a cross every quarter second.
 * Progress comes back through the controller's cell-matched event, which adds each hit cell to a
 * shared set; that set steers the choice of the next centre and what IsEditingCell reports. The
 * command counts as finished only when Run sets its flag at the end.
 */
namespace Com.Tarvosk.BlockPuzzle.BoardEngine.GameCommands;

/// <summary>The rainbow: fills every free cell, then clears the board in random crosses until each cell has been hit.</summary>
public sealed class AllClearCommand(int startingRow, int startingColumn) : GameCommand
{
    const float SecondsBetweenCrosses = 0.25f;
    const int LinesInACross = 2;

    /// <summary>
    /// Grows only in OnCellMatched, so a cell counts as hit when its match is reported, not when
    /// its cross is launched.
    /// </summary>
    readonly HashSet<CellComponent> matched = [];
    bool executedFinished;

    public bool IsInMatchPhase { get; private set; }

    public override string Report =>
        $"AllClearCommand[{ExecuteDuration}(ExecutedStartedAt:{ExecutedStartedAt},startingRow:{startingRow}, startingColumn:{startingColumn}," +
        $"ExecutedStarted:{IsStarted},IsInMatchPhase:{IsInMatchPhase},executedFinished:{executedFinished}";

    public override bool CanExecute(GameController gameController) => !gameController.HasAllClearCommand;

    public override bool ExecuteFinished(GameController gameController) => executedFinished;

    /// <summary>
    /// Before the match phase no cell is reported; from then on a cell stays reported until its
    /// first hit.
    /// </summary>
    public override bool IsEditingCell(GameController gameController, CellComponent cell) => IsInMatchPhase && !matched.Contains(cell);

    protected override void DoExecute(GameController gameController) => gameController.StartRunRoutine(Run(gameController));

    static bool IsBoardChanging(GameController gameController) => gameController.HasAnyMatchCommands || gameController.HasAnyInsertCommands;

    static void MatchCross(GameController gameController, CellComponent centre)
    {
        var grid = gameController.GameGrid.GridCells;
        // The centre lies in both the row and the column, and Union keeps it once: on an 8 by 8
        // board a cross has 15 cells, not 16. The regions are built from this list, so both have
        // the same order and length.
        List<CellComponent> cells = [.. grid.Row(centre.Row).Union(grid.Column(centre.Column))];
        List<MatchRegion> regions = [.. cells.Select(cell => new AllClearMatch(cell.Row, cell.Column))];

        AudioUtils.PlayClip(AudioManifest.RainbowDrop);
        gameController.ExecuteCommand(new MatchCellsCommand(cells, regions, UpdateSource.AllClear, centre.Row, centre.Column, LinesInACross, delay: false));
    }

    IEnumerator Run(GameController gameController)
    {
        var rainbow = SpawnRainbowVFX(gameController);
        gameController.AfterCellMatchedEvent += OnCellMatched;

        while (IsBoardChanging(gameController) || gameController.HasAnySwapCommands)
            yield return null;
        yield return FillBoardWithStandard(gameController);

        IsInMatchPhase = true;
        while (true)
        {
            if (FindNextCross(gameController) is { } centre)
                MatchCross(gameController, centre);
            // Finding no centre does not end the loop by itself, since matches or inserts still
            // running can bring up more plain blocks. It ends once a pass leaves neither running.
            if (!IsBoardChanging(gameController))
                break;
            yield return Wait.Seconds(SecondsBetweenCrosses);
        }

        gameController.AfterCellMatchedEvent -= OnCellMatched;
        executedFinished = true;
        rainbow.Destroy();
    }

    IEnumerator FillBoardWithStandard(GameController gameController)
    {
        var cells = gameController.GameGrid.GridCells;
        int filled = 0;
        List<CellUpdate> updates =
        [
            .. from cell in cells
               where cell.CurrentBlock is Empty
               select new CellUpdate(cell, new AllClearMatch(cell.Row, cell.Column), UpdateSource.AllClearFill, 0, _ => filled++),
        ];

        // The wave takes a while, and the player may place a shape ahead of it.
        gameController.GameGrid.ExecuteGridUpdates(startingRow, startingColumn, updates, UpdateSource.AllClearFill,
            (block, _) => block is Empty ? new Standard(BlockColor.Purple) : block);
        AudioUtils.PlayClip(AudioManifest.RainbowSpawn, isUnique: true);

        // The callbacks above raise the count as their updates are carried out. With no free cell
        // at the start it is 0 of 0, and only pending inserts hold the routine here.
        while (filled < updates.Count || cells.Any(cell => cell.HasPendingInsert))
            yield return null;
    }

    /// <summary>When every cell has been hit, plain blocks that were uncovered or arrived since are cleared too.</summary>
    CellComponent? FindNextCross(GameController gameController)
    {
        var cells = gameController.GameGrid.GridCells;
        return gameController.GameState.Random.PickSmallestDraw(cells.Where(cell => !matched.Contains(cell)))
            ?? cells.FirstOrDefault(cell => cell.CurrentBlock is Standard or StarBlock);
    }

    void OnCellMatched(GameController gameController, CellUpdate update, Block matchedBlock, Block? incoming)
    {
        // Matches from other sources, such as line clears that end while Run is still waiting,
        // raise the same event and must not count as hits.
        if (update.Source == UpdateSource.AllClear)
            matched.Add(update.Cell);
    }

    SceneObject SpawnRainbowVFX(GameController gameController)
    {
        var (template, shownObjects, seconds) = gameController.RainbowVFX;
        AudioUtils.PlayClip(AudioManifest.RainbowMatch, isUnique: true);
        AudioUtils.PlayClip(AudioManifest.RainbowHum, isUnique: true);
        gameController.StartRunRoutine(ShowForAWhile());
        return gameController.SpawnRunEffect(template, gameController.GameGrid.GridCells[startingRow, startingColumn].Node.WorldCenter);

        // Hides the shown objects after their own time, independently of Run, which destroys the
        // returned effect when the clear ends.
        IEnumerator ShowForAWhile()
        {
            Array.ForEach(shownObjects, shown => shown.Active = true);
            yield return Wait.Seconds(seconds);
            Array.ForEach(shownObjects, shown => shown.Active = false);
        }
    }
}
