namespace Com.Tarvosk.Core;

public sealed partial class GameEngine
{
    const int FramesPerSecond = 60;

    static readonly string[] DestroyedOnReload = [nameof(CoroutineService), "GameController", "LevelEditor", "CheatConsole", "FpsCounter"];

    readonly AudioMixerInfo audioMixerInfo;
    bool isPlayerDataLoaded;

    public GameEngine() =>
        this.Stretch().Containing(
            audioMixerInfo = new AudioMixerInfo([.. AudioMixerInfo.GroupNames.Select(Mixer.Group)]),
            LoadingScreenController = new LoadingScreenController());

    /// <summary>Whether every service is initialised and the lobby has been loaded.</summary>
    public bool HasBooted { get; private set; }

    public void OnPlayerDataLoaded() => isPlayerDataLoaded = true;

    /// <summary>Tears the game down and boots it again, with a new bus and new services.</summary>
    public void ReloadGame()
    {
        try
        {
            DestroyAllCoroutines();
            AssetsManager.ReleaseAll();
            GetService<AudioManager>().DestroyManager();
            PlayerManager.IsInitiated = false;
            foreach (var name in DestroyedOnReload)
                Scenes.Find(name)?.Destroy();
        }
        catch (Exception failure)
        {
            Logger.Error("Unhandled Exception in Reload Game");
            Logger.Log(failure);
        }

        Node.Destroy();
        Scenes.Load(BOOTSTRAP_SCENE);
    }

    protected override void OnCreate()
    {
        PlayerManager.KeepStoredAccount();
        BuildInfo = Catalogue.Load<BuildInfo>(BuildInfo.NAME);
        Instance = this;
        base.OnCreate();
        AnalyticsClientImplementation.Init(QuenbryGame.Options.Analytics);
        Button.AnyClicked += ClickSound.PlayFor;
        StartRoutine(Boot());
    }

    protected override void PreDestroy()
    {
        Button.AnyClicked -= ClickSound.PlayFor;
        ServiceLocator.Global.Get<PlatformLogRecorder>()?.Dispose();
    }

    static void ReportProgress(float progress, string message) => SystemEvents.DispatchEvent(new GameLoadingEvent(progress, message));

    IEnumerator Boot()
    {
        // A routine of its own, so that a step that fails ends only that one and the player can still be told.
        yield return StartRoutine(SetupEngineCore());
        if (!HasBooted)
            LoadingScreenController.ShowBootFailure(retry: ReloadGame, quit: Runtime.Host.Quit);
    }

    IEnumerator SetupEngineCore()
    {
        // The bus comes before the services, since their constructors may subscribe.
        SystemEvents = new SystemEventsManager();
        Logger.CreateDefaultLogger();
        Logger.Trace($"Initializing game engine [{BuildInfo.ToJson()}]");
        ServiceLocator.Initialize(addServices: true);
        GetService<AnalyticsManager>().Init();
        yield return Wait.EndOfFrame;

        ReportProgress(0.1f, "setting up...");
        yield return StartBootstrap();

        var host = Runtime.Host;
        host.TargetFrameRate = FramesPerSecond;
        Logger.Trace($"Setting the target frame rate to [{host.TargetFrameRate}] - Refresh Rate Ratio [{host.RefreshRate}]");
    }

    IEnumerator StartBootstrap()
    {
        Logger.Trace(BuildInfo.ToJson());
        GetService<PlayerManager>().Init(OnPlayerDataLoaded);
        ReportProgress(0.8f, "loading your game data...");
        yield return Wait.Until(() => isPlayerDataLoaded);

        var configService = GetService<GameConfigService>();
        yield return configService.LoadGameConfig(GameConfigService.CMS_LOAD_DEFAULT);

        // Without item rows the inventory would drop what the player owns, so the save is not even read.
        if (!configService.GameConfigManager.HasConfig)
            yield break;

        InitServices(configService.GameConfigManager.CMS_Config);
        yield return Wait.EndOfFrame;

        yield return Scenes.Load(LOBBY_SCENE);
        HasBooted = true;
    }

    /// <summary>The order matters: the save fills the inventory, and locations and chests read the save.</summary>
    void InitServices(CMSConfig config)
    {
        SetInternetCheckInterval(config.GetSettings<int>("InternetConnectionTestSeconds"));
        AssetsManager.Init();
        GetService<AudioManager>().Init(audioMixerInfo);
        GetService<PlayerManager>().LoadPlayerSaveData();
        GetService<StoreManager>().Init();
        PurchaseArrivedNotice.Listen();
        GetService<GameLocationService>().Init();
        GetService<ChargeMeterManager>().Init();
        GetService<PushNotificationsManager>().Init();
        GetService<PlayerInventory>().Init();
        GetService<ChestsManager>().Init();
    }
}
