namespace Com.Tarvosk.BlockPuzzle.BoardEngine.Data.Blocks;

/// <summary>Puts a new block into a random free cell at the end of a flight.</summary>
/// <param name="waitsForRoom">With no free cell, the block is tried again at the next settle rather than dropped.</param>
public sealed class ObstacleDooberBlockSpawner(Func<GameController, Block> blockFactory, bool waitsForRoom = false) : IBlockCompanion
{
    const int MaxCellDraws = 8;

    DooberDefinition? lastUsedDefinition;
    int waitingSpawns;

    /// <summary>The view flies something to the command's cell and releases the command there. A zero start means its own cell.</summary>
    public event Func<GameController, InsertBlockCommand, Vector2, DooberDefinition>? DooberSpawn;

    public void TrySpawn(GameController gameController) => Spawn(gameController, Vector2.Zero);

    /// <summary>Lets go of the view. Spawns under way or waiting for room outlive their block, since goals count on them.</summary>
    public void Destroy() => DooberSpawn = null;

    void IBlockCompanion.Destroy(GameController gameController) => Destroy();

    void Spawn(GameController gameController, Vector2 startPosition)
    {
        if (FindUnclaimedCell(gameController) is not { } cell)
        {
            if (waitsForRoom && waitingSpawns++ == 0)
                gameController.AllCommandsFinishedExecuting += SpawnWaiting;
            return;
        }

        var block = blockFactory(gameController);
        var command = new InsertBlockCommand(cell, block, delay: true, OnInsertFailed, force: false, UpdateSource.Obstacle);
        gameController.ExecuteCommand(command);

        if (DooberSpawn is not null)
            lastUsedDefinition = DooberSpawn(gameController, command, startPosition);
        else
            DefaultDooberSpawn(gameController, command, startPosition);

        void OnInsertFailed(GameController controller, InsertBlockCommand failedCommand)
        {
            block.Destroy(controller);
            Spawn(controller, failedCommand.Cell.Node.WorldCenter);
        }
    }

    void DefaultDooberSpawn(GameController gameController, InsertBlockCommand command, Vector2 startPosition)
    {
        if (lastUsedDefinition is null)
        {
            Logger.Warn("Unable to Spawn Doober due to doober spawn Event handler being null and no last used doober defintion");
            command.DelayedExecute(gameController);
            return;
        }

        gameController.InGameHUD.Fly(lastUsedDefinition, startPosition, command.Cell.Node.WorldCenter, () => command.DelayedExecute(gameController));
    }

    void SpawnWaiting(GameController gameController, bool isShapePlaced)
    {
        gameController.AllCommandsFinishedExecuting -= SpawnWaiting;
        var count = waitingSpawns;
        waitingSpawns = 0;
        for (var i = 0; i < count; i++)
            TrySpawn(gameController);
    }

    // A free cell may be awaiting another flight already, and would refuse a second insert.
    static CellComponent? FindUnclaimedCell(GameController gameController)
    {
        for (var i = 0; i < MaxCellDraws; i++)
        {
            var cell = BlocksUtils.GetRandomSpawnCell(gameController);
            if (cell is not { HasPendingInsert: true })
                return cell;
        }
        return null;
    }
}
