namespace Com.Tarvosk.BlockPuzzle;

// The frame pump, how a batch of commands settles, and when the turn is over so that the level may be decided.
public sealed partial class GameController
{
    const float SettlePollSeconds = 0.1f;
    static readonly TimeSpan LongRunning = TimeSpan.FromSeconds(5);
    static readonly TimeSpan SlowRefill = TimeSpan.FromMilliseconds(400);

    readonly HashSet<GameCommand> mutedLongRunningCommands = [];
    DateTime? shelfEmptySince;

    // A batch of commands runs from the first command started while none executes until the settle routine finds the
    // controller idle. The turn goes on as long as anything it set off may still change the board, and the level is
    // decided only once it is over.
    Routine? gameSettledCoroutine;
    bool wasShapePlacedDuringCommand;
    Routine? decision;

    /// <summary>The turn is over, the level decided, and nothing more will happen until the player acts.</summary>
    public bool IsAwaitingMove => IsGameStarted && IsTurnOver && !IsDeciding;

    bool IsTurnOver => !IsSettling && !IsTurnUnderway;

    bool IsSettling => gameSettledCoroutine is { IsDone: false };

    bool IsDeciding => decision is { IsDone: false };

    /// <summary>
    /// Something that the turn set off may still change the board, the shelf or the goals: a command or a cell's view, a
    /// score on its way, a target or a sweep still to come, or a full line that a match would change.
    /// </summary>
    bool IsTurnUnderway =>
        IsBusy || ScoreKeeper.HasPendingScores || TargetClearList.HasActiveTargets || SweepManager.HasPendingSweeps || MatchFinder.HasLinesToMatch();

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

    /// <summary>Ends the level if it is won or lost, at once or, while the turn is still under way, once it is over.</summary>
    public void CheckGameOver()
    {
        if (!IsGameOver && IsGameStarted && !Editing.IsOpen && !IsDeciding)
            decision = StartRunRoutine(DecideOnceTurnIsOver());
    }

    // A line still to clear is matched by the frame pump meanwhile. The first step runs at once.
    IEnumerator DecideOnceTurnIsOver()
    {
        while (!IsTurnOver)
            yield return null;
        Decide();
    }

    void Decide()
    {
        if (IsGameOver || !IsGameStarted || Editing.IsOpen)
            return;

        if (GameState.HasGameEnded)
            EndLevel();
        else if (GameState.Shelf.Shapes.Any(shape => shape.Hint is not null))
            RefreshHintDisplayTime();
    }

    /// <summary>Forgets the batch and the decision of a run that is ending.</summary>
    void ForgetTurn()
    {
        gameSettledCoroutine = decision = null;
        wasShapePlacedDuringCommand = false;
    }

    /// <summary>The controller's search for full lines, beside the one that a placed shape makes itself.</summary>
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
