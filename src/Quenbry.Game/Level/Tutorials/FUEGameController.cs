namespace Com.Tarvosk.BlockPuzzle.FUE;

/// <summary>Hosts the first-use tutorials of a level: decides which one is due, and runs one at a time.</summary>
public sealed partial class FUEGameController(GameController gameController) : BaseGameComponent, IFUEController
{
    readonly Dictionary<string, TutorialSequence> gameFUETutorials = [];

    public TutorialSequence? ActiveTutorialSequence { get; private set; }

    /// <summary>Whether a settled turn asked for the power tutorials while the player held a shape.</summary>
    bool isPowerCheckDue;

    static FUEManager FUEManager => GameEngine.GetService<FUEManager>();

    GameConfigManager Config => gameController.GameConfigManager;

    public void Init()
    {
        Dimmer.Node.GetComponent<FUEInputHandler>()?.Init(this, () => TakesPresses);
        gameFUETutorials[IntroTutorialSequence.KEY] = new IntroTutorialSequence(gameController);
        foreach (var row in Config.CMS_Config.BlockVO)
        {
            if (TutorialKeyOf(row) is not { } key)
                continue;

            var isPower = StatKeyUtils.IsPowerBlock(row.Id);
            gameFUETutorials.TryAdd(key, isPower ? new PowerBlockTutorialSequence(gameController, row) : new ObstacleTutorialSequence(gameController, row));
        }

        AddEventListener(FUEEvent.DISPLAY_FUE, OnDisplayFUEStep);
        AddEventListener(FUEEvent.FINISH_FUE, OnFinishFUEStep);
    }

    /// <summary>For each run, since a run starts with no subscribers.</summary>
    public void AddEventListeners()
    {
        isPowerCheckDue = false;
        gameController.AllCommandsFinishedExecuting += CheckForPowerBlockTutorials;
    }

    /// <summary>Takes the running tutorial off the screen without counting it as seen.</summary>
    public void CancelActiveTutorial()
    {
        ActiveTutorialSequence?.Cancel();
        ActiveTutorialSequence = null;
    }

    /// <summary>Starts the level's own tutorial, seen or not, or else the first unseen one that the level calls for.</summary>
    public void StartLevelTutorial(LevelSettingsV1 settings)
    {
        if (settings.FUEKey.HasValue())
            FUEManager.StartFUE(settings.FUEKey);
        else if (!CheckForAnyBoosterTutorials(gameController.CurrentLevelName) && !CheckForAnyGoalTutorials(settings))
            CheckForAnyBlockTutorials(settings);
    }

    public bool CheckForAnyBoosterTutorials(int currentLevelName)
    {
        var unlocked = BoosterKind.All.Select(kind => kind.Settings(Config)).LastOrDefault(booster => booster.UnlocksAt == currentLevelName);
        return ActiveTutorialSequence == null && unlocked != null && unlocked.FUEKey.HasValue() && FUEManager.StartFUEIfUnseen(unlocked.FUEKey);
    }

    public bool CheckForAnyGoalTutorials(LevelSettingsV1 settings)
    {
        var keys = settings.Goals.Select(goal => goal.Key).Concat(settings.DynamicGoals);
        return CheckForAnyStatKeyTutorials(settings.ScoreGoal > 0 ? keys.Append(StatKeyUtils.SCORE) : keys);
    }

    public bool CheckForAnyBlockTutorials(LevelSettingsV1 settings) =>
        CheckForBlockTutorials(settings.StartingBlocks.Where(block => Config.EnableStartingPowerBlockTutorials || !StatKeyUtils.IsPowerBlock(block.StatKey)));

    public bool CheckForPowerBlockTutorials(IEnumerable<Shape> shapes) =>
        gameController.CurrentLevelName >= Config.ShowPowerBlockTutorialsAfterLevel && CheckForBlockTutorials(shapes.SelectMany(shape => shape.Blocks));

    public bool CheckForBlockTutorials(IEnumerable<Block> blocks) => CheckForAnyStatKeyTutorials(blocks.Select(block => block.StatKey));

    public bool CheckForAnyStatKeyTutorials(IEnumerable<string> statKeys)
    {
        if (ActiveTutorialSequence != null)
            return false;

        var due = statKeys.Distinct()
            .Select(statKey => TutorialKeyOf(GameEngine.GetVo<BlockVO>(statKey)))
            .FirstOrDefault(key => key != null && FUEManager.ShouldStartFUE(key));
        return due != null && FUEManager.StartFUEIfUnseen(due);
    }

    static string? TutorialKeyOf(BlockVO? row) => row != null && row.TutorialAssetId.HasValue() && row.TutorialFUEKey.HasValue() ? row.TutorialFUEKey : null;

    void CheckForPowerBlockTutorials(GameController controller, bool isShapePlaced)
    {
        isPowerCheckDue = true;
        CheckDuePowerBlockTutorials();
    }

    // A card would only lie under the popup that is about to open. Nor may it take the shape that the player holds, so it waits
    // until the hand has let go; a shape placed meanwhile makes a turn, whose settling asks again.
    void CheckDuePowerBlockTutorials()
    {
        if (!isPowerCheckDue || gameController.ShelfComponent.IsHolding)
            return;

        isPowerCheckDue = false;
        if (!gameController.GameState.HasGameEnded)
            CheckForPowerBlockTutorials(gameController.GameState.Shelf.Shapes);
    }

    void OnDisplayFUEStep(BaseSystemEvent gameEvent)
    {
        if (gameEvent is not FUEEvent request || gameController.Editing.IsTrial)
            return;

        if ((gameFUETutorials.GetValueOrDefault(request.Key) ?? CreateBoosterTutorial(request.Key)) is not { } sequence)
            return;

        CancelActiveTutorial();
        ActiveTutorialSequence = sequence;
        sequence.Start(request);
    }

    BoosterTutorialSequence? CreateBoosterTutorial(string key)
    {
        var kind = BoosterKind.All.FirstOrDefault(kind => kind.Settings(Config).FUEKey == key);
        if (kind?.Settings(Config).TutorialAssetId is { Length: > 0 } assetId)
            return new BoosterTutorialSequence(gameController, assetId, Hud.BoosterButtons.ButtonOf(kind));

        Logger.Warn("Unable to find asset id for booster fue " + key);
        return null;
    }

    void OnFinishFUEStep(BaseSystemEvent gameEvent)
    {
        ActiveTutorialSequence = null;
        var state = gameController.GameState;
        if (!state.HasGameEnded && !CheckForAnyGoalTutorials(state.Settings))
            CheckForAnyBlockTutorials(state.Settings);
    }
}
