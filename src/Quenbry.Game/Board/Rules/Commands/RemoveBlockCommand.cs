/*
 * Finds a block by its Guid, wherever it sits in a cell's stack, and removes it within a single
 * `DoExecute` call. A block on top goes through the grid's usual update and leaves an `Empty`,
 * while a covered one goes through `RemoveFromUnderCover`, which raises the match and clear events
 * itself and keeps the cover in place.
 */
namespace Com.Tarvosk.BlockPuzzle.BoardEngine.GameCommands;

/// <summary>Takes one block off the board without a line clear, even from under a cover.</summary>
public sealed class RemoveBlockCommand(Guid blockToRemove, UpdateSource source, int linesCleared) : GameCommand
{
    bool executedFinished;

    public override string Report =>
        $"RemoveBlockCommand[{ExecuteDuration}(blockToRemove: {blockToRemove}, source: {source}, " +
        $"executedStarted: {IsStarted}, executedFinished: {executedFinished})";

    public override bool CanExecute(GameController gameController) => FindCell(gameController) is not null;

    public override bool ExecuteFinished(GameController gameController) => executedFinished;

    /// <summary>
    /// Also the predicate of `FindCell`, so changing it changes which cell the block is removed
    /// from. Once the block has left the cell, this answers false.
    /// </summary>
    public override bool IsEditingCell(GameController gameController, CellComponent cell) => cell.CurrentBlock.IsThisOrChild(blockToRemove);

    protected override void DoExecute(GameController gameController)
    {
        // The cell is looked up again rather than kept from `CanExecute`. If the block is no
        // longer on the board, nothing is removed and the command still finishes, so it cannot
        // hold up the level.
        if (FindCell(gameController) is { } cell)
        {
            var update = CellUpdate.Alone(cell, source) with { LinesCleared = linesCleared };
            if (cell.CurrentBlock.Guid == blockToRemove)
                gameController.GameGrid.ExecuteGridUpdates(cell.Row, cell.Column, [update], source, (_, _) => new Empty());
            else
                RemoveFromUnderCover(gameController, update);
        }
        executedFinished = true;
    }

    CellComponent? FindCell(GameController gameController) =>
        gameController.GameGrid.GridCells.FirstOrDefault(cell => IsEditingCell(gameController, cell));

    // The grid's own visit always treats a cell's top block as the one that was hit, and the cover was not.
    void RemoveFromUnderCover(GameController gameController, CellUpdate update)
    {
        var cell = update.Cell;
        // `First` throws when nothing matches, so the caller must pass a cell that `FindCell` has
        // just returned.
        var removed = cell.CurrentBlock.ThisAndChildren().First(block => block.Guid == blockToRemove);
        var nothing = new Empty();

        gameController.InvokeBeforeCellMatchedEvent(update, removed);
        // The block is detached before its match and clear behaviours run, so they already see the
        // cell without it. The before-matched event is the last step that still finds it under the
        // cover.
        cell.CurrentBlock.RemoveWhere(block => block == removed, includeChildren: true);
        removed.MatchBehaviour(gameController, update, cell, update.Region);
        gameController.InvokeAfterCellMatchedEvent(update, removed, nothing);
        gameController.InvokeBeforeCellClearedEvent(update, removed, nothing);
        removed.ClearBehaviour(gameController, update, cell, update.Region);
        gameController.InvokeAfterCellClearedEvent(update, removed, nothing);
        removed.Destroy(gameController);
        // Comes last, so that the cell is redrawn from the stack as the behaviours left it.
        cell.RefreshBlock(update);
    }
}
