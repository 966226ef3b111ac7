namespace Com.Tarvosk.Core;

/// <summary>The component that boots the game and then outlives every scene, as the way to the bus, the services and the rows.</summary>
public sealed partial class GameEngine : GameUpdateManager
{
    public const int BOOTSTRAP_SCENE = 0;
    public const int GAME_SCENE = 1;
    public const int LOBBY_SCENE = 2;

    // These three are set by the first step of the boot, before any other game code runs.
    public static GameEngine Instance { get; set; } = null!;

    public static SystemEventsManager SystemEvents { get; set; } = null!;

    public static BuildInfo BuildInfo { get; set; } = null!;

    public static AssetsManager AssetsManager => GetService<AssetsManager>();

    public static GameConfigManager Config => GetService<GameConfigService>().GameConfigManager;

    public LoadingScreenController LoadingScreenController { get; }

    /// <summary>The boot registers every service before the first is used, so a missing one (which is logged) is a bug.</summary>
    public static T GetService<T>() where T : class, IService => ServiceLocator.Global.Get<T>()!;

    public static T? GetVo<T>(string? id) where T : BaseVO => Config.CMS_Config.GetVo<T>(id);
}
