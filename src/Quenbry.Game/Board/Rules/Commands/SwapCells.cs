/*
 * Swaps two cells in the board data first and then has the grid move the blocks on screen.
 * `DelayedExecute` starts the `Swap` routine, at once or when a caller triggers it, and the
 * routine waits until neither cell has a refresh pending. The command is finished when
 * `MarkedFinished` has been called for both cells.
 */
namespace Com.Tarvosk.BlockPuzzle.BoardEngine.GameCommands;

/// <summary>Exchanges the blocks of two cells. Whether they may move is the caller's business.</summary>
public sealed class SwapCells(int fromRow, int fromColumn, int toRow, int toColumn, bool delay) : GameCommand
{
    /// <summary>
    /// Cells whose departing block has not yet arrived. Both are added when the routine begins, so
    /// the wait for refreshes also counts as unfinished.
    /// </summary>
    readonly List<CellComponent> running = [];
    CellComponent? fromCell;
    CellComponent? toCell;
    bool executedStarted;

    public int FromRow => fromRow;

    public int FromColumn => fromColumn;

    public int ToRow => toRow;

    public int ToColumn => toColumn;

    /// <summary>
    /// The cells are null until `Swap` has begun, so a delayed command reports only its
    /// coordinates.
    /// </summary>
    public override string Report =>
        $"SwapCells[{ExecuteDuration}](fromRow: {fromRow}, fromColumn: {fromColumn}, toRow: {toRow}, toColumn: {toColumn}, " +
        (fromCell is null ? "" : $"[fromCell]({fromCell.StatusReport}),") +
        (toCell is null ? "" : $"[toCell]({toCell.StatusReport}),") + ")";

    public bool MovesOutOf(CellComponent cell) => cell.Row == fromRow && cell.Column == fromColumn;

    public bool MovesInto(CellComponent cell) => cell.Row == toRow && cell.Column == toColumn;

    public override bool CanExecute(GameController gameController)
    {
        // There is no bounds check here, so both positions must lie on the board.
        var cells = gameController.GameGrid.GridCells;
        return cells[fromRow, fromColumn].CanBeMoved && cells[toRow, toColumn].CanBeMoved;
    }

    /// <summary>
    /// `running` is empty before the start as well, so the count alone would report a waiting
    /// command as finished.
    /// </summary>
    public override bool ExecuteFinished(GameController gameController) => executedStarted && running.Count == 0;

    public override bool IsEditingCell(GameController gameController, CellComponent cell) => MovesOutOf(cell) || MovesInto(cell);

    public void DelayedExecute(GameController gameController)
    {
        // Calls before `Execute`, after a kill or for a second time do nothing; a second swap
        // would put the blocks back.
        if (executedStarted || !MayAct)
            return;

        executedStarted = true;
        gameController.StartRunRoutine(Swap(gameController));
    }

    /// <summary>The board view reports that the block leaving this cell has arrived.</summary>
    public void MarkedFinished(CellComponent cell) => running.Remove(cell);

    protected override void DoExecute(GameController gameController)
    {
        if (!delay)
            DelayedExecute(gameController);
    }

    IEnumerator Swap(GameController gameController)
    {
        var cells = gameController.GameGrid.GridCells;
        running.Add(fromCell = cells[fromRow, fromColumn]);
        running.Add(toCell = cells[toRow, toColumn]);

        while (fromCell.HasPendingRefresh || toCell.HasPendingRefresh)
            yield return null;
        // The kill may have come during the wait above. Leaving here keeps board data and view
        // both unswapped.
        if (IsKilled)
            yield break;

        var board = gameController.GameState.Board.Blocks;
        (board[fromRow, fromColumn], board[toRow, toColumn]) = (board[toRow, toColumn], board[fromRow, fromColumn]);
        gameController.GameGrid.SwapBlocksInCells(this);
    }
}
