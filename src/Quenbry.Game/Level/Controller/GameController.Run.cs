namespace Com.Tarvosk.BlockPuzzle;

// Starting, restarting and undoing a run.
public sealed partial class GameController
{
    readonly Stack<LevelSettingsV1> levelUndoStack = [];
    readonly List<SceneObject> runEffects = [];
    LevelSpawner? levelSpawner;
    int currentLevelIndex;

    // These exist from the first run on, and nothing that uses them exists before it.
    public State GameState { get; private set; } = null!;

    public ScoreKeeper ScoreKeeper { get; private set; } = null!;

    public SweepManager SweepManager { get; private set; } = null!;

    public GapFillManager GapFillManager { get; private set; } = null!;

    public TargetClearListManager TargetClearList { get; private set; } = null!;

    /// <summary>False until the level has been loaded and spawned for the first time.</summary>
    public bool HasGameState => GameState is not null;

    public bool IsGameStarted { get; private set; }

    /// <summary>The number that the player knows the level by.</summary>
    public int CurrentLevelName => PlayerSaveData.LevelName(currentLevelIndex);

    /// <summary>The seed of a level that names one. The runtime's own string hash differs from one process to the next.</summary>
    public static int HashSeed(string text)
    {
        Span<int> hashes = [5381, 5381];
        for (int i = 0; i < text.Length && text[i] != 0; i++)
            hashes[i % 2] = hashes[i % 2] * 33 ^ text[i];
        return hashes[0] + hashes[1] * 1566083941;
    }

    public void RestartLevel(int levelIndex, LevelSettingsV1 settings, PowerBlock[]? startingPowerBlocks = null)
    {
        CurrentSettings = settings;
        levelUndoStack.Clear();
        StartRun(levelIndex, settings, startingPowerBlocks ?? [], isUndo: false);
    }

    public void RestartCurrentLevel() => RestartLevel(currentLevelIndex, CurrentSettings);

    /// <summary>For designers: starts again from the board and shelf before the last placement. The level stays as it was.</summary>
    public void TryUndo()
    {
        if (levelUndoStack.TryPop(out var snapshot))
            StartRun(currentLevelIndex, snapshot, [], isUndo: true);
    }

    /// <param name="isUndo">The board is one that stood before a move, so a full line on it was left standing until that move.</param>
    void StartRun(int levelIndex, LevelSettingsV1 settings, PowerBlock[] startingPowerBlocks, bool isUndo)
    {
        Logger.Debug($"Starting Level {levelIndex}");
        EndRun();
        StartRunRoutine(RestartLevelCoroutine(levelIndex, settings, startingPowerBlocks, isUndo));
    }

    /// <summary>Starts a routine that ends with the run.</summary>
    public Routine StartRunRoutine(IEnumerator routine) => GameEngine.Instance.ExecuteCoroutine(routine, CoroutineThreadEnum.Game);

    /// <summary>Shows an effect above the HUD. If it is still there when the run ends, it goes with it.</summary>
    public SceneObject SpawnRunEffect(Func<INode> template, Vector2 worldPosition)
    {
        var effect = inGameHUD.TopCanvasRect.Add(template()).Node;
        effect.WorldPosition = worldPosition;
        runEffects.RemoveAll(earlier => !earlier.IsAlive);
        runEffects.Add(effect);
        return effect;
    }

    /// <summary>Puts a shape into its slot in place of whatever is there.</summary>
    public void PutOnShelf(Shape shape, UpdateReason reason)
    {
        GameState.Shelf.AddShape(shape.Index, shape);
        shelfComponent.PopulateBlocks(shape.Index, shape, reason);
    }

    /// <summary>Leaves nothing of the present run that could act on the next.</summary>
    void EndRun()
    {
        ClearEventHandlers();
        if (levelSpawner is null)
            return;

        // Between the first two frames of a restart the state is still that of the run before, which has already ended.
        if (IsGameStarted)
            foreach (var block in GameState.Board.Blocks.SelectMany(top => top.ThisAndChildren()).ToList())
                block.Destroy(this);

        GameEngine.Instance.DestroyAllCoroutines(CoroutineThreadEnum.Game);
        StopAllRoutines();
        DropAllCommands();
        ForgetTurn();
        FUEGameController.CancelActiveTutorial();
        CancelBoosters();
        shelfComponent.DestroyAllPiecesOnShelf();
        inGameHUD.CancelFlights();
        runEffects.ForEach(effect => effect.Destroy());
        Array.ForEach(enabledAtStartOfRainbowVFX, shown => shown.Active = false);
        MatchFinder.StartNewTurn();

        IsGameStarted = IsGameOver = isOutcomeFinal = false;
        displayHintAt = null;
    }

    IEnumerator RestartLevelCoroutine(int levelIndex, LevelSettingsV1 settings, PowerBlock[] startingPowerBlocks, bool isUndo)
    {
        levelSpawner ??= new(this);
        FUEGameController.AddEventListeners();
        SweepManager = new(this);
        GapFillManager = new(this);
        TargetClearList = new(this);
        ScoreKeeper = new(this);
        currentLevelIndex = levelIndex;
        ShowLevelTitle();
        gameGrid.SetUpGrid(settings);
        shelfComponent.Init(settings.ShelfSize);
        // The last placement may lie off a smaller board.
        ShapePlacePosition = (Math.Min(ShapePlacePosition.Row, settings.Rows - 1), Math.Min(ShapePlacePosition.Column, settings.Columns - 1));
        yield return null;

        IsGameStarted = true;
        int seed = settings.HardcodedSeed is { Length: > 0 } text ? HashSeed(text) : Dice.Range(0, int.MaxValue);
        GameState = new(seed, settings.ShelfSize, GameConfigManager, settings);
        Array.ForEach(startingPowerBlocks, GameState.ShapeDropTable.QueuePowerUp);
        levelSpawner.SpawnLevel(settings);
        // The designer sees the starting board as painted, full lines and all, and an undo shows it as it stood.
        if (Editing.IsOpen || isUndo)
            MatchFinder.PassOverLinesToMatch();

        var firstShelf = new GenerateNewShelfCommand(shelfComponent, delay: false);
        firstShelf.CommandFinished += _ => OnInitialShelfGenerated();
        ExecuteCommand(firstShelf);
        PreShapePlacedEvent += (_, _) => levelUndoStack.Push(GameDebugUtils.ConvertStateToLevel(GameState));
        BroadcastGameState();
        yield return null;

        Announce(GameControllerEvent.ON_LEVEL_SPAWNED);
        AddGameUpdateListener(OnFrameUpdate);
    }

    void OnInitialShelfGenerated()
    {
        Announce(GameControllerEvent.ON_INITIAL_SHELF_GENERATED);
        GameEngine.Instance.LoadingScreenController.WipeOut();
        if (!Editing.IsTrial)
            StakeLife();
        FUEGameController.StartLevelTutorial(GameState.Settings);
    }
}
