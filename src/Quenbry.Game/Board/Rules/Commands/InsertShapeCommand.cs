/*
 * Carries a placement from the shelf to the board as one routine that runs over several frames.
 * `CanExecute` vets the target cells, then `DoExecute` starts `Place`, which writes the blocks,
 * waits for their cells to refresh, takes the shape off the shelf, counts the move and waits for
 * any match it finds. The pre-placed, post-placed and post-search events are raised in that order
 * around these steps, and `executedFinished` is set only at the very end.
 */
namespace Com.Tarvosk.BlockPuzzle.BoardEngine.GameCommands;

/// <summary>The player's move. It lasts through the line clear that it causes. The caller has checked that the shape fits.</summary>
public sealed class InsertShapeCommand(Shape shape, int row, int col, MatchFinder matchFinder) : GameCommand
{
    bool executedFinished;

    public override string Report =>
        $"InsertShapeCommand[{ExecuteDuration}](shape: ({shape.Name},{shape.Rotation}), row: {row}, col: {col}, " +
        $"executionStarted: {IsStarted}, executedFinished: {executedFinished})";

    /// <summary>A shape that would reach off the board, or onto a cell that waits for a block, is refused.</summary>
    public override bool CanExecute(GameController gameController)
    {
        var cells = gameController.GameGrid.GridCells;
        // `Contains` has to come first: it stops an offset that leaves the board from being used
        // as an index.
        return shape.BlocksWithOffsets.All(block =>
            cells.Contains(row + block.row, col + block.col) && cells[row + block.row, col + block.col].CanTakeShape);
    }

    public override bool ExecuteFinished(GameController gameController) => executedFinished;

    /// <summary>
    /// Translates the board cell into the shape's own coordinates: with the shape at row 2, column
    /// 3, board cell (3,3) becomes (1,0). Gaps in the shape do not count as edited.
    /// </summary>
    public override bool IsEditingCell(GameController gameController, CellComponent cell)
    {
        var (r, c) = (cell.Row - row, cell.Column - col);
        return shape.Blocks.Contains(r, c) && shape.Blocks[r, c] is not Empty;
    }

    protected override void DoExecute(GameController gameController) => gameController.StartRunRoutine(Place(gameController));

    IEnumerator Place(GameController gameController)
    {
        var state = gameController.GameState;
        matchFinder.StartNewTurn();
        gameController.InvokePreShapePlacedEvent(shape);

        // Refreshes still outstanding. It is raised before each `RefreshBlock` call, so a callback
        // that comes back at once still leaves the count balanced.
        int cellsRefreshing = 0;
        foreach (var (block, r, c) in shape.BlocksWithOffsets)
        {
            var cell = gameController.GameGrid.GridCells[row + r, col + c];
            state.Board.Blocks[cell.Row, cell.Column] = block;
            cellsRefreshing++;
            cell.RefreshBlock(CellUpdate.Alone(cell, UpdateSource.ShapePlaced, _ => cellsRefreshing--));
        }

        state.Shelf.RemoveShape(shape.Index);
        gameController.ShelfComponent.DestroyPieceOnShelf(shape.Index);
        state.IncrementMove();
        if (shape.ShapeVO is { } shapeRow)
            state.AddShapePlaced(shapeRow);
        gameController.InGameHUD.RefreshMoves();

        while (cellsRefreshing > 0)
            yield return null;
        gameController.ShelfComponent.UpdateCanPlaceVisuals();
        gameController.InvokePostShapePlacedEvent(shape);

        // Lines that are not ready now are found by the controller's own search.
        var match = matchFinder.FindMatches();
        // When nothing matched, `match` is null, the comparison yields false and the loop is
        // skipped.
        while (match?.ExecuteFinished(gameController) == false)
            yield return null;
        gameController.InvokePostShapePlacedAndSearchForMatches(shape);

        // Done after the match, because both the placement and the clear may have changed where
        // the remaining shapes fit.
        foreach (var remaining in state.Shelf.Shapes)
            remaining.ClearHintIfInvalid(state);
        executedFinished = true;
    }
}
