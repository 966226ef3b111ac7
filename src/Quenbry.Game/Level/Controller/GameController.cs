namespace Com.Tarvosk.BlockPuzzle;

/// <summary>
/// Runs a level. Blocks, commands and views are handed the controller as their way to the run's state, the views and
/// the level's notifications. This file holds what it is made of and how the scene starts.
/// </summary>
public sealed partial class GameController : BaseGameComponent, IGameStateOwner
{
    readonly GameGrid gameGrid;
    readonly ShelfComponent shelfComponent;
    readonly BlockSpawner blockSpawner;
    readonly InGameHUD inGameHUD;
    readonly Label debugLevelString;
    readonly BoardInputHandler boardInputHandler;
    readonly Func<INode> spinnerTemplate;
    readonly Func<INode> spinnerVFX;
    readonly Func<INode> rainbowVFXTemplate;
    readonly SceneObject[] enabledAtStartOfRainbowVFX;
    readonly float additionalRainbowVFXTransformsDuration;

    Action<int>? boardStateEvent;

    /// <summary>Where the level to play comes from. When unset it is the player's current level; the editor sets its own.</summary>
    public static Func<GameConfigManager, (int LevelIndex, LevelSettingsV1? Settings)>? LevelSettingsGenerator { get; set; }

    public static ILevelLoader LevelLoader => GameEngine.GetService<ILevelLoader>();

    public GameGrid GameGrid => gameGrid;

    public ShelfComponent ShelfComponent => shelfComponent;

    public BlockSpawner BlockSpawner => blockSpawner;

    public InGameHUD InGameHUD => inGameHUD;

    public FUEGameController FUEGameController { get; }

    /// <summary>The all-clear effect, and what is shown beside it for how long.</summary>
    public (Func<INode> Template, SceneObject[] ShownObjects, float Seconds) RainbowVFX =>
        (rainbowVFXTemplate, enabledAtStartOfRainbowVFX, additionalRainbowVFXTransformsDuration);

    public MatchFinder MatchFinder => field ??= new(this);

    /// <summary>The power blocks brought into the level; a bonus one came from an unlimited stock.</summary>
    public IReadOnlyList<(PowerBlock Block, bool IsBonus)> PowerBlockUsed { get; private set; } = [];

    public GameConfigManager GameConfigManager => GameEngine.Config;

    public int CurrentGameState
    {
        get;
        set
        {
            field = value;
            boardStateEvent?.Invoke(value);
        }
    }

    static PlayerInventory PlayerInventory => GameEngine.GetService<PlayerInventory>();

    static PlayerManager PlayerManager => GameEngine.GetService<PlayerManager>();

    static AnalyticsManager AnalyticsManager => GameEngine.GetService<AnalyticsManager>();

    public void RegisterOnGameStateChanged(Action<int> callback) => boardStateEvent += callback;

    /// <summary>Makes the HUD and the booster buttons redraw themselves.</summary>
    public void BroadcastGameState() => boardStateEvent?.Invoke(CurrentGameState);

    public void StartGame()
    {
        GameSetup();
        CurrentGameState = BaseGameState.IDLE;
    }

    internal static void ResetStatics() => (LevelSettingsGenerator, CHEAT_UNLOCK_BOOSTERS) = (null, false);

    protected override void OnComponentReady() => StartRunRoutine(Init());

    protected override void PreDestroy() => GameEngine.Instance.DestroyAllCoroutines(CoroutineThreadEnum.Game);

    IEnumerator Init()
    {
        inGameHUD.ToggleGameInteraction(false);
        FUEGameController.Init();
        while (!blockSpawner.IsReady)
            yield return null;
        yield return LevelLoader.Prep(GameConfigManager);

        Announce(GameControllerEvent.ON_GAME_CONTROLLER_READY);
        StartGame();
    }

    void GameSetup()
    {
        inGameHUD.Init(this);
        inGameHUD.ToggleGameInteraction(false);
        boardInputHandler.Init(this);

        var (levelIndex, settings) = (LevelSettingsGenerator ?? LevelLoader.GetCurrentLevelSettings)(GameConfigManager);
        var powerBlocks = TakeStartingPowerBlocks();
        if (settings is null)
        {
            ShowMissingLevel(levelIndex);
            return;
        }

        // The intro's script has no room for other powers, so they stay in the player's stock.
        if (settings.FUEKey == IntroTutorialSequence.KEY)
            powerBlocks = [];
        if (levelIndex == LevelEditing.LevelIndex)
            BeginTrial();
        if (!Editing.IsTrial)
            SpendPowerBlocks(powerBlocks);
        RestartLevel(levelIndex, settings, powerBlocks);
        if (!Editing.IsTrial)
            AnalyticsManager.RecordLevelStart(CurrentLevelName, 1, settings, PowerBlockUsed, PlayerInventory);
        inGameHUD.ToggleGameInteraction(true);
    }

    static PowerBlock[] TakeStartingPowerBlocks()
    {
        PowerBlock[] chosen = [.. LobbyController.StartingPowerBlocks ?? []];
        LobbyController.StartingPowerBlocks = null;
        return chosen;
    }

    void SpendPowerBlocks(PowerBlock[] powerBlocks)
    {
        spentPowerBlocks = [.. powerBlocks.Select(InventoryUtils.GetPowerBlockSku).Select(sku => (sku, PlayerInventory.ApplyDelta(sku, -1)))];
        if (powerBlocks.Length > 0)
            PlayerManager.SavePlayerData();

        PowerBlockUsed = [.. powerBlocks.Select(block => (block, PlayerInventory.GetAmount(InventoryUtils.GetPowerBlockSku(block)) == long.MaxValue))];
    }

    void ShowMissingLevel(int levelIndex)
    {
        GameEngine.Instance.LoadingScreenController.WipeOut();
        inGameHUD.ToggleGameInteraction(true);
        inGameHUD.ShowGenericModal(
            "Oops!", $"Level {PlayerSaveData.LevelName(levelIndex)} could not be loaded. Please try again later.", "OK", null,
            _ => EndGameAndReturnToLobby(CurrentViewEnum.HOME), closeDimmer: true);
    }

    void Announce(string eventName) => GameEngine.SystemEvents.DispatchEvent(new GameControllerEvent(eventName, this));
}
