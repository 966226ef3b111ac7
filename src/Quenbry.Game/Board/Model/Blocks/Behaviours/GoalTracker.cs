namespace Com.Tarvosk.BlockPuzzle.BoardEngine.Data.Blocks;

/// <summary>A block that does nothing until a goal of its own is met.</summary>
public interface IWaitsForGoal
{
    Goal Goal { get; }
}

/// <summary>Calls back once, as soon as a goal is met and the block that waits for it lies uncovered.</summary>
public sealed class GoalTracker(Block owner, Goal goal, Action<GameController> onGoalCompleted) : IBlockCompanion
{
    bool isListening;

    public void Init(GameController gameController)
    {
        Destroy(gameController);
        isListening = true;
        gameController.ScoreChangedEvent += OnScoreChanged;
        gameController.AfterCellInsertedEvent += OnCellInserted;
    }

    public void Destroy(GameController gameController)
    {
        isListening = false;
        gameController.ScoreChangedEvent -= OnScoreChanged;
        gameController.AfterCellInsertedEvent -= OnCellInserted;
    }

    public bool IsGoalMet(State state) => state.BlocksCleared.TryGetValue(goal.Key, out var count) && count >= goal.Required;

    void OnScoreChanged(GameController gameController, string statKey, double delta)
    {
        if (statKey == goal.Key)
            TryComplete(gameController);
    }

    // A cell announces the block that it shows once the cover over it has cleared.
    void OnCellInserted(GameController gameController, CellComponent cell, Block block, UpdateSource source)
    {
        if (block == owner)
            TryComplete(gameController);
    }

    void TryComplete(GameController gameController)
    {
        if (!isListening || !IsGoalMet(gameController.GameState) || !owner.IsActive(gameController))
            return;

        Destroy(gameController);
        onGoalCompleted(gameController);
    }
}
