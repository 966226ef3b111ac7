namespace Com.Tarvosk.BlockPuzzle;

// The frame pump, and how a batch of commands settles.
public sealed partial class GameController
{
    const float SettlePollSeconds = 0.1f;
    static readonly TimeSpan LongRunning = TimeSpan.FromSeconds(5);
    static readonly TimeSpan SlowRefill = TimeSpan.FromMilliseconds(400);

    readonly HashSet<GameCommand> mutedLongRunningCommands = [];
    Routine? gameSettledCoroutine;
    DateTime? shelfEmptySince;

    /// <summary>The turn is over and nothing more will happen until the player acts.</summary>
    public bool IsSettled => IsGameStarted && !IsSettling && !IsOutcomePending && !isDecisionDeferred;

    bool IsSettling => gameSettledCoroutine is { IsDone: false };

    void OnFrameUpdate()
    {
        if (!IsGameStarted || IsGameOver)
            return;

        if (executingCommands.Count > 0)
            CompleteFinishedCommands();

        if (SweepManager.HasPendingSweeps && !IsSettling && !IsBusy)
        {
            Logger.Warn("Have pending sweeps but no commands, executing sweeps anyways");
            StartQueuedSweeps();
        }

        if (executingCommands.Count == 0 && GameState.Shelf.IsEmpty)
        {
            // While a turn settles, this merely gets there before the settle routine's next look.
            if (!IsSettling)
                Logger.Warn("Shelf is empty but we're not generating a shelf, generating shelf now");
            RefillShelf();
        }

        SearchForMatches();
        UpdateHint();
        shelfComponent.UpdateCanPlaceVisuals();
        ReportLongRunningCommands();
        WatchEmptyShelf();
    }

    void CompleteFinishedCommands()
    {
        List<GameCommand> finished = [];
        // A copy, because subscribers start and kill commands.
        foreach (var command in executingCommands.ToArray())
        {
            if (!command.ExecuteFinished(this))
                continue;

            command.InvokeAndClearCommandFinished();
            executingCommands.Remove(command);
            finished.Add(command);
        }
        GameCommand.LogFinishedCommands(finished, this, LogLevel.Debug);
    }

    IEnumerator CheckForGameSettledAfterCommand()
    {
        do
        {
            yield return null;
            if (IsBusy)
                yield return Wait.Seconds(SettlePollSeconds);

            // A line that filled up in this very frame must clear before anyone concludes that there is no room.
            if (!IsBusy)
                SearchForMatches();
            if (!IsBusy)
            {
                if (GameState.Shelf.IsEmpty)
                    RefillShelf();
                StartQueuedSweeps();
            }
        }
        while (IsBusy);

        // What the subscribers start now (a frog's jump, new coins) does not make another turn.
        try
        {
            Logger.Debug("Game Settled");
            AllCommandsFinishedExecuting?.Invoke(this, wasShapePlacedDuringCommand);
        }
        finally
        {
            wasShapePlacedDuringCommand = false;
            gameSettledCoroutine = null;
        }
        CheckGameOver();
        BroadcastGameState();
    }

    void SearchForMatches()
    {
        if (MatchFinder.ShouldAutoSearchForMatches)
            MatchFinder.FindMatches();
    }

    void RefillShelf() => ExecuteCommand(new GenerateNewShelfCommand(shelfComponent, delay: false));

    void StartQueuedSweeps()
    {
        foreach (var sweep in SweepManager.GetAllQueuedSweepCommands())
            ExecuteCommand(sweep);
    }

    void ReportLongRunningCommands()
    {
        foreach (var command in executingCommands)
            if (command.ExecuteDuration > LongRunning && mutedLongRunningCommands.Add(command))
            {
                command.LogReport("Long Running Command! ", LogLevel.Warn);
                StartRunRoutine(Unmute(command));
            }

        IEnumerator Unmute(GameCommand command)
        {
            yield return Wait.Seconds((float)LongRunning.TotalSeconds);
            mutedLongRunningCommands.Remove(command);
        }
    }

    void WatchEmptyShelf()
    {
        if (GameState.Shelf.IsEmpty)
        {
            shelfEmptySince ??= Time.UtcNow;
        }
        else if (Time.UtcNow - shelfEmptySince is { } emptyFor)
        {
            Logger.Log(emptyFor < SlowRefill ? LogLevel.Debug : LogLevel.Warn, $"Shelf was Empty for {(long)emptyFor.TotalMilliseconds}ms");
            shelfEmptySince = null;
        }
    }
}
