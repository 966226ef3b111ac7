namespace Quenbry.Game;

/// <summary>The composition root: what a host calls, once the engine runs, to start the game.</summary>
public static class QuenbryGame
{
    // Set by Start, before any other game code runs.
    public static GameOptions Options { get; private set; } = null!;

    public static void Start(GameOptions options)
    {
        Options = options;
        ResetStaticState();
        RegisterAssets();
        RegisterScenes();
        Scenes.Load(GameEngine.BOOTSTRAP_SCENE);
    }

    /// <summary>Tests and tools start the game many times in one process, and each start must be like the first.</summary>
    static void ResetStaticState()
    {
        ServiceLocator.Initialize(addServices: false);
        PlayerManager.IsInitiated = false;
        PlayerManager.LatestConfigVersion = "";
        GameController.ResetStatics();
        LobbyController.ClearSlots();
    }

    /// <summary>The assets that are made in code and found by key.</summary>
    static void RegisterAssets()
    {
        Catalogue.Register(BuildInfo.NAME, Options.BuildInfo ?? BuildInfo.LoadBuiltIn());
        Catalogue.Register("templates/meta_icon_text", new Template(() => Labels.SmallCaption().CenteredOn(Anchor.Bottom, 0, Space.Tiny)));
        Catalogue.Register("templates/meta_icon_infinity", new Template(() => InfinityTimerView.AtFoot()));
        Catalogue.Register("tutorials/location", new Template(LobbyHUD.CreateLocationTutorial));
        Catalogue.Register(MetaColors.DefaultKey, new MetaColors());
        LocationArt.RegisterAssets();
        TutorialAssets.Register();
        Art.RegisterInlineSprites();
        Label.SmallestPixels = TextStyles.SmallestPixels;
        Catalogue.Register("flights/generic_item", Flights.GenericItem);
    }

    static void RegisterScenes()
    {
        Scenes.Register(GameEngine.BOOTSTRAP_SCENE, BuildBootstrapScene);
        Scenes.Register(GameEngine.GAME_SCENE, BuildGameScene);
        Scenes.Register(GameEngine.LOBBY_SCENE, () => Scenes.Add(new LobbyController()));
    }

    static void BuildBootstrapScene()
    {
        // A reload forgets an edited level and the console's cheats.
        GameController.ResetStatics();
        Scenes.Add(new GameEngine());
        if (Options.IsEditorEnabled)
            Scenes.KeepAcrossScenes(Scenes.Add(new GameConsole()).Node);
    }

    static void BuildGameScene()
    {
        var controller = Scenes.Add(new GameController());
        if (Options.IsEditorEnabled)
            Scenes.Add(new LevelEditorMenu(controller));
    }
}
