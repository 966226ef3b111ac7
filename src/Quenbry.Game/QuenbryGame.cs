namespace Quenbry.Game;

/// <summary>The composition root: what a host calls, once the engine runs, to start the game.</summary>
public static class QuenbryGame
{
    public static GameOptions Options { get; private set; } = new();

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
    }

    /// <summary>The assets that are made in code and found by key.</summary>
    static void RegisterAssets()
    {
        Catalogue.Register(BuildInfo.NAME, Options.BuildInfo ?? BuildInfo.LoadBuiltIn());
    }

    static void RegisterScenes()
    {
        Scenes.Register(GameEngine.BOOTSTRAP_SCENE, () => Scenes.Add(new GameEngine()));
        Scenes.Register(GameEngine.LOBBY_SCENE, () => { });
    }
}
