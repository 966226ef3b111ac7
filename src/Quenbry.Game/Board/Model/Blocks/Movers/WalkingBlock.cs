/*
 * Adds a second chance to a travelling block's turn. TakeTurn leaves from the final cell or else
 * tries a step, and if that fails it watches the cell ahead. When that cell loses its block, a
 * coroutine retries the step. The watch ends when all commands have finished, so the chance does
 * not carry over to the next move. nextCellInPath serves both as the record of the subscription
 * and as the coroutine's signal to stop.
 */
namespace Com.Tarvosk.BlockPuzzle.BoardEngine.Data.Blocks;

/// <summary>Walks straight to the edge. When blocked, it still steps in that turn if the cell ahead comes free.</summary>
public abstract class WalkingBlock(int rowStep, int colStep) : TravellingBlock(rowStep, colStep)
{
    CellComponent? nextCellInPath;

    public override void Init(GameController gameController)
    {
        base.Init(gameController);
        gameController.AllCommandsFinishedExecuting += OnAllCommandFinishedExecuting;
    }

    public override void Destroy(GameController gameController)
    {
        gameController.AllCommandsFinishedExecuting -= OnAllCommandFinishedExecuting;
        // Must come before the base call, which runs Detach and so forgets the cell: its handler
        // could then no longer be taken off.
        Watch(null);
        base.Destroy(gameController);
    }

    /// <summary>A rocket cannot hurt a walker, so it is sent at whatever stands in the way.</summary>
    public override IEnumerable<Block> TargetClearTargets(State state)
    {
        var board = state.Board.Blocks;
        var (row, col) = Ahead(board);
        // Nothing is targeted off the board, or where a match would do nothing.
        return board.Contains(row, col) && !board[row, col].IsMatchNoOp ? [board[row, col]] : [];
    }

    protected override void TakeTurn(GameController gameController)
    {
        if (FinalCell() is { } finalCell)
        {
            // Arrival already triggers Leave through the insertion handler; this catches a block
            // that still stands in its final cell when its turn comes.
            Leave(gameController, finalCell);
        }
        else if (TryMove(gameController) != TryMover.Error.None)
        {
            // The block is short of its last row or column here, so one step ahead is still on the
            // board.
            var (row, col) = Ahead(gameController.GameState.Board.Blocks);
            Watch(gameController.GameGrid.GridCells[row, col]);
        }
    }

    protected override void Detach()
    {
        base.Detach();
        nextCellInPath = null;
    }

    (int row, int col) Ahead(Array2D<Block> board)
    {
        var (row, col) = board.RowAndColumnOf(this);
        return (row + Step.row, col + Step.col);
    }

    void Watch(CellComponent? cell)
    {
        // The old cell is released first, so at most one cell is watched.
        nextCellInPath?.BlockRemovedFromCell -= OnBlockRemovedFromNextCellInPath;
        nextCellInPath = cell;
        nextCellInPath?.BlockRemovedFromCell += OnBlockRemovedFromNextCellInPath;
    }

    void OnAllCommandFinishedExecuting(GameController gameController, bool isShapePlaced) => Watch(null);

    void OnBlockRemovedFromNextCellInPath(GameController gameController, CellComponent cell, MatchRegion? region) =>
        gameController.StartRunRoutine(StepWhenReleased(gameController, cell));

    // The match that emptied the cell holds it until all its other cells have cleared too.
    IEnumerator StepWhenReleased(GameController gameController, CellComponent cell)
    {
        // Tries once a frame. The watch is checked before the step, so a block whose watch has
        // ended does not move; success or any other error ends the loop too.
        while (nextCellInPath == cell && TryMove(gameController) == TryMover.Error.CannotExecuteCommand)
            yield return null;
    }
}

public sealed class DuckBlock() : WalkingBlock(0, 1)
{
    public override string StatKey => StatKeyUtils.KEY_RIGHT_MOVER;

    /// <summary>
    /// Unlike the base version, it does not call Withstand when a match fails to remove it.
    /// </summary>
    public override Block DoMatch(GameController gameController, CellUpdate cellUpdate) => FinalCell() is null ? this : new Empty();
}

[FormallySerializedAs("CrossingBlock")]
public sealed class PenguinBlock() : WalkingBlock(1, 0)
{
    public event Action? RemovingSelfFromBoard;

    public override string StatKey => StatKeyUtils.KEY_STREET_CROSSING;

    public override Block DoMatch(GameController gameController, CellUpdate cellUpdate)
    {
        // Raised only when the match will remove the penguin, and before its replacement is
        // returned.
        if (FinalCell() is not null)
            RemovingSelfFromBoard?.Invoke();
        return base.DoMatch(gameController, cellUpdate);
    }

    protected override void Detach()
    {
        base.Detach();
        RemovingSelfFromBoard = null;
    }
}
