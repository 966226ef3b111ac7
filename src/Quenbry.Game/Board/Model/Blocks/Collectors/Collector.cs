namespace Com.Tarvosk.BlockPuzzle.BoardEngine.Data.Blocks;

/// <summary>What the collectors share: every hit counts for their goal, and all of a kind leave when that goal is complete.</summary>
sealed class Collector(Block owner) : IBlockCompanion
{
    public static readonly Func<Block, Collector> Make = owner => new(owner);

    DamageMemory? scoredFrom;

    public void Init(GameController gameController)
    {
        Destroy(gameController);
        scoredFrom = new DamageMemory(gameController);
        gameController.AllCommandsFinishedExecuting += OnAllCommandsFinishedExecuting;
        gameController.ScoreChangedEvent += OnScoreChanged;
    }

    public void Destroy(GameController gameController)
    {
        scoredFrom?.Destroy();
        gameController.AllCommandsFinishedExecuting -= OnAllCommandsFinishedExecuting;
        gameController.ScoreChangedEvent -= OnScoreChanged;
    }

    public Block DoMatch(State state, CellUpdate update) => IsRemoval(update) && ReadyToClear(state) ? new Empty() : owner;

    public bool ShouldIncrementScore(GameController gameController, CellUpdate update, bool isClear)
    {
        if (isClear || IsRemoval(update) || scoredFrom?.TryDealDamage(update) != true)
            return false;

        owner.InvokeMatchVFX(gameController, update);
        return true;
    }

    /// <summary>This collector's share of the hits that the goal still needs.</summary>
    public int HitsWanted(State state)
    {
        if (Progress(state) is not { } goal)
            return 0;

        var collectors = Math.Max(1, state.Board.Blocks.Count(block => block.GetType() == owner.GetType()));
        return (int)((goal.Remaining - 1) / collectors + 1);
    }

    static bool IsRemoval(CellUpdate update) => update.Source == UpdateSource.Obstacle;

    GoalProgress? Progress(State state) => state.GoalStatus.FirstOrDefault(goal => goal.StatKey == owner.StatKey);

    bool ReadyToClear(State state) => Progress(state) is { IsComplete: true };

    void OnScoreChanged(GameController gameController, string statKey, double delta)
    {
        if (statKey == owner.StatKey)
            LeaveIfReady(gameController);
    }

    // A collector that was covered when the goal was met leaves at the settle after it is uncovered.
    void OnAllCommandsFinishedExecuting(GameController gameController, bool isShapePlaced) => LeaveIfReady(gameController);

    void LeaveIfReady(GameController gameController)
    {
        if (ReadyToClear(gameController.GameState) && owner.IsActive(gameController))
            gameController.ExecuteCommand(new RemoveBlockCommand(owner.Guid, UpdateSource.Obstacle, linesCleared: 1));
    }
}
