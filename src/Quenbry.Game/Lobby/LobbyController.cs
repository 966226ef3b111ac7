namespace Com.Tarvosk.BlockPuzzle.Lobby;

/// <summary>The root of the lobby scene. Its static slots carry data between the lobby and a level.</summary>
public sealed class LobbyController : GameUpdateManager
{
    // Rewards are announced while no lobby exists. One shared listener keeps the bus from holding on to old scenes.
    static readonly SystemEventsManager.SystemEventListener RewardsListener = gameEvent => OnGameRewardsEvent(gameEvent);

    readonly LobbyHUD hud;
    bool isReloading;

    public LobbyController() =>
        this.Stretch().Containing(
            LocationParent = Group.Of().Stretch(),
            hud = new LobbyHUD(LocationParent));

    /// <summary>Chosen in the pre-level popup, and spent by the level when it starts.</summary>
    public static PowerBlock[]? StartingPowerBlocks { get; set; }

    /// <summary>What the last win already added to the inventory, until the lobby has flown it to the counters.</summary>
    public static IReadOnlyDictionary<string, long>? PendingRewards { get; set; }

    public static Dictionary<string, double>? LastLevelStats { get; set; }

    public SceneObject LocationParent { get; }

    public LocationComponent? LoadedLocation { get; private set; }

    static PlayerManager PlayerManager => GameEngine.GetService<PlayerManager>();
    static GameConfigManager GameConfigManager => GameEngine.Config;
    static ILevelLoader LevelLoader => GameEngine.GetService<ILevelLoader>();
    static LoadingScreenController LoadingScreen => GameEngine.Instance.LoadingScreenController;

    public static void ClearSlots() =>
        (StartingPowerBlocks, PendingRewards, LastLevelStats, LobbyHUD.TargetViewEnum) = (null, null, null, CurrentViewEnum.HOME);

    public void LoadActiveLocation()
    {
        LocationParent.DestroyChildren();
        LoadedLocation = null;

        var assetId = GameEngine.GetService<GameLocationService>().ActiveLocationVO?.AssetId;
        if (GameEngine.AssetsManager.GetAssetSync<Template>(assetId) is { } art)
        {
            LoadedLocation = art.Instantiate(LocationParent).GetComponent<LocationComponent>();
            LoadedLocation?.Init(hud);
        }
        else if (PlayerManager.Data.ActiveLocation != GameConfigManager.StartingLocation)
        {
            Logger.Error($"Failed to load location {assetId}, resetting locations");
            PlayerManager.Data.ActiveLocation = GameConfigManager.StartingLocation;
            PlayerManager.SavePlayerData();
            ReloadLobby();
            return;
        }
        else
        {
            // There is nothing left to reset to, and the levels can be played without it.
            Logger.Error($"Failed to load the starting location {assetId}, showing a plain backdrop");
            LocationParent.Add(Backdrop.Create());
        }

        AudioUtils.EnsureMusic();
    }

    /// <summary>The routine runs on the engine, as it outlives this scene.</summary>
    public void LoadNextLevel()
    {
        hud.ToggleGameBlocker(true);
        GameEngine.Instance.ExecuteCoroutine(LoadLevelScene(), CoroutineThreadEnum.Main);
    }

    public void ReloadLobby()
    {
        isReloading = true;
        Scenes.Load(GameEngine.LOBBY_SCENE);
    }

    // Replaces the base step: unlike the engine, this hub goes with its scene.
    protected override void OnCreate()
    {
        LevelLoader.CacheNextLevels(ILevelLoader.LevelsToCache, GameConfigManager);
        LoadActiveLocation();
        if (isReloading)
            return;

        hud.Init(this);
        GameEngine.AssetsManager.StartCachingOperation();
        LoadingScreen.WipeOut();
        GameEngine.SystemEvents.AddListener(GameRewardsAwardedEvent.ON_GAME_REWARDS_AWARDED_EVENT, RewardsListener);
        GameEngine.SystemEvents.DispatchEvent(new LobbyEvent(LobbyEvent.ON_LOBBY_READY, this));

        if (PlayerManager.Data.CurrentLevel > 1)
            GameEngine.GetService<PushNotificationsManager>().AskForPermission();
    }

    static void OnGameRewardsEvent(BaseSystemEvent gameEvent)
    {
        if (gameEvent is not GameRewardsAwardedEvent { Rewards: { } rewards })
            return;

        PendingRewards = rewards;
        Logger.Trace("LobbyController Received level rewards");
    }

    static IEnumerator LoadLevelScene()
    {
        var covered = LoadingScreen.WipeIn(LoadingScreenController.LoadingScreenTypeEnum.LEVEL);
        yield return LevelLoader.DownloadCurrentLevel(GameConfigManager);
        yield return covered;
        yield return Scenes.Load(GameEngine.GAME_SCENE);
    }
}
