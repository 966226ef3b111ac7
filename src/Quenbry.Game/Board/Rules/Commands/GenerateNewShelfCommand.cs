namespace Com.Tarvosk.BlockPuzzle.BoardEngine.GameCommands;

/// <summary>Has a worker build a shelf from a copy of the run, and installs it on the main thread.</summary>
public sealed class GenerateNewShelfCommand(ShelfComponent shelfComponent, bool delay) : GameCommand
{
    GameController? gameController;
    volatile List<Shape>? shapesToAdd;
    bool executedStarted;
    bool executedFinished;

    public override string Report => $"GenerateNewShelfCommand[{ExecuteDuration}(executedFinished: {executedFinished}";

    /// <summary>Whether the command is executing and only waits for <see cref="DelayedExecute"/>.</summary>
    public bool IsWaiting => MayAct && !executedStarted;

    public override bool CanExecute(GameController gameController) => !gameController.IsGeneratingShelf;

    public override bool ExecuteFinished(GameController gameController) => executedFinished;

    public override bool IsEditingCell(GameController gameController, CellComponent cell) => false;

    public void DelayedExecute()
    {
        if (!IsWaiting || gameController is null)
            return;

        executedStarted = true;
        gameController.StartRunRoutine(Generate(gameController));
    }

    protected override void DoExecute(GameController gameController)
    {
        this.gameController = gameController;
        if (!delay)
            DelayedExecute();
    }

    IEnumerator Generate(GameController gameController)
    {
        var state = gameController.GameState;
        var snapshot = new State(state, isSim: true);
        state.ShapeDropTable.GenerateNewShelf(snapshot, state.Settings.ShelfSize, shapes => shapesToAdd = shapes);
        while (shapesToAdd is null)
            yield return null;

        // The search drew from the copy's generator, and the run's must not hand out the same numbers again.
        for (long i = ((CopyableConsistantRandom)snapshot.Random).Draws; i > 0; i--)
            state.Random.Next();

        foreach (var shape in shapesToAdd)
        {
            state.Shelf.AddShape(shape.Index, shape);
            shelfComponent.PopulateBlocks(shape.Index, shape, UpdateReason.None);
        }

        gameController.RefreshHintDisplayTime();
        gameController.HideHint();
        executedFinished = true;
    }
}
