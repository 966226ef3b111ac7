/*
 * Swaps the owner with the cell a fixed step away, or tells why it could not. TryMove runs its
 * checks in order and issues the command only when all of them pass. A refused attempt uses
 * nothing up, so it may be repeated before the next Reset.
 */
namespace Com.Tarvosk.BlockPuzzle.BoardEngine.Data.Blocks;

/// <summary>Moves its block by a fixed step, at most once between two resets.</summary>
public sealed class TryMover(Block owner, int rowDelta, int colDelta)
{
    bool hasMovedThisTurn;

    public enum Error
    {
        None,
        CannotPlace,
        CannotExecuteCommand,
        AlreadyMoved,

        /// <summary>The block is under a cover, or has left the board.</summary>
        NotActive,
    }

    public (int row, int col) Deltas { get; private set; } = (rowDelta, colDelta);

    public void UpdateDeltas(int rowDelta, int colDelta) => Deltas = (rowDelta, colDelta);

    public void Reset() => hasMovedThisTurn = false;

    public (SwapCells? command, Error error) TryMove(GameController gameController)
    {
        if (hasMovedThisTurn)
            return (null, Error.AlreadyMoved);

        var state = gameController.GameState;
        var board = state.Board.Blocks;
        var (row, col) = board.RowAndColumnOf(owner);
        if (row < 0)
            return (null, Error.NotActive);

        // From (3, 0) a step of (0, -1) gives (3, -1), which Contains must reject before the board
        // is indexed.
        var (toRow, toCol) = (row + Deltas.row, col + Deltas.col);
        if (!board.Contains(toRow, toCol) || !board[toRow, toCol].CanPlaceOn(state, owner))
            return (null, Error.CannotPlace);

        var command = new SwapCells(row, col, toRow, toCol, delay: false);
        if (!command.CanExecute(gameController))
            return (null, Error.CannotExecuteCommand);

        // Set before the command runs, so a TryMove reached from inside it answers AlreadyMoved.
        hasMovedThisTurn = true;
        gameController.ExecuteCommand(command);
        return (command, Error.None);
    }
}
