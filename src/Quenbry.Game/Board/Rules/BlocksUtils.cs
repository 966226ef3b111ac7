namespace Com.Tarvosk.BlockPuzzle.BoardEngine.Data.Blocks.Utils;

/// <summary>Picks free cells for blocks that arrive by themselves, drawing once for each candidate.</summary>
public static class BlocksUtils
{
    public static IndexWith<Block>? GetRandomSpawnPosition(GameController gameController) =>
        GetRandomSpawnCell(gameController) is { } cell ? new(cell.CurrentBlock, cell.Row, cell.Column) : null;

    public static CellComponent? GetRandomSpawnCell(GameController gameController) =>
        gameController.GameState.Random.PickSmallestDraw(FreeCells(gameController));

    /// <summary>Prefers a cell with a neighbour that meets the condition, and falls back on any free cell.</summary>
    public static CellComponent? GetRandomSpawnCellWithNeighbor(GameController gameController, Func<Block, bool> condition)
    {
        var state = gameController.GameState;
        var preferred = FreeCells(gameController).Where(cell => state.Board.Neighbors(cell.Row, cell.Column).Any(condition));
        return state.Random.PickSmallestDraw(preferred) ?? GetRandomSpawnCell(gameController);
    }

    static IEnumerable<CellComponent> FreeCells(GameController gameController) =>
        gameController.GameGrid.GridCells.Where(cell => cell.CurrentBlock is Empty && cell.CanBeInserted);
}
