namespace Com.Tarvosk.BlockPuzzle.BoardEngine;

/// <summary>Fills the board of a new run, and keeps a coin-spawn level topped up with coins.</summary>
public sealed class LevelSpawner(GameController gameController)
{
    State GameState => gameController.GameState;

    public void SpawnLevel(LevelSettingsV1 settings)
    {
        // Clones, so that a restart finds the level's own blocks untouched. Sized blocks lay their own fillers.
        foreach (var (block, row, column) in settings.StartingBlocks.DataWithPosition)
            if (block is not Filler && !IsTaken(row, column, by: block))
                Place(block.Clone(), row, column);

        bool spawnsCoins = settings.LevelType == LevelType.CoinSpawn;
        // Each missing coin costs a search of the board, so a file must not be able to ask for billions.
        int coins = Math.Clamp(settings.EnsureNumberOfCoins, 0, settings.StartingBlocks.Length);
        if (spawnsCoins)
            AddStartingCoins(coins);

        foreach (var cell in gameController.GameGrid.GridCells)
            cell.RefreshBlock(CellUpdate.Alone(cell, UpdateSource.LevelSpawn));

        if (spawnsCoins)
            gameController.AllCommandsFinishedExecuting += (_, _) => EnsureCoinsAreSpawned(coins);
    }

    // A file may leave the other cells of a sized block free; that must not punch holes in it.
    bool IsTaken(int row, int column, Block by) => by is Empty && GameState.Board.Blocks[row, column] is Filler;

    void Place(Block block, int row, int column)
    {
        block.PlaceOnGrid(gameController, GameState.Board.Blocks, row, column, setChild: false);
        block.Init(gameController);
    }

    void AddStartingCoins(int count)
    {
        for (int i = 0; i < count; i++)
            if (PickCoinCell() is { } cell)
                Place(new CoinBlock(), cell.Row, cell.Column);
    }

    void EnsureCoinsAreSpawned(int numberOfCoins)
    {
        int missing = numberOfCoins - GameState.Board.Blocks.Count(block => block is CoinBlock);
        Logger.Debug($"Spawning {missing} coins");
        ProfilingUtils.Measure("Spawning Random Cells", () =>
        {
            for (int i = 0; i < missing; i++)
                if (PickCoinCell() is { } cell)
                    TryInsertCoin(cell);
        });
    }

    /// <summary>Four times in five a coin goes next to another block, which keeps the open space in one piece.</summary>
    CellComponent? PickCoinCell() =>
        GameState.Random.Next(5) == 0
            ? BlocksUtils.GetRandomSpawnCell(gameController)
            : BlocksUtils.GetRandomSpawnCellWithNeighbor(gameController, neighbour => neighbour is not Empty);

    /// <summary>A coin never takes the last place where a shelf shape fits.</summary>
    void TryInsertCoin(CellComponent cell)
    {
        var board = GameState.Board.Blocks;
        var (coin, previous) = (new CoinBlock(), cell.CurrentBlock);
        board[cell.Row, cell.Column] = coin;
        bool leavesAMove = GameState.CanPlaceAnyShelfShape;
        board[cell.Row, cell.Column] = previous;

        var insert = new InsertBlockCommand(cell, coin, delay: false, UpdateSource.LevelSpawn);
        if (leavesAMove && insert.CanExecute(gameController))
            gameController.ExecuteCommand(insert);
    }
}
