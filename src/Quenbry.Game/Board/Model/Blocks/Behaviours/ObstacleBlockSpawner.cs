namespace Com.Tarvosk.BlockPuzzle.BoardEngine.Data.Blocks;

/// <summary>Puts a block into a cell without a flight.</summary>
public static class ObstacleBlockSpawner
{
    /// <summary>Inserts the block into a random cell that is free and shows nothing. With no such cell, nothing happens.</summary>
    public static void AttemptSpawn(GameController gameController, Block blockToSpawn)
    {
        var freeCells = gameController.GameGrid.GridCells.Where(IsFree);
        if (gameController.GameState.Random.PickSmallestDraw(freeCells) is { } cell)
            gameController.ExecuteCommand(new InsertBlockCommand(cell, blockToSpawn, delay: false, UpdateSource.Obstacle));
    }

    public static bool IsFree(CellComponent cell) => cell is { CurrentBlock: Empty, IsEmpty: true, HasPendingInsert: false };
}
