/*
 * Fills the global registry with the game's services in one fixed sequence. The registrations go
 * to whatever Global holds at that moment, which is why Initialize swaps in the new registry
 * before it calls AddServices.
 */
namespace Com.Tarvosk.BlockPuzzle.Services;

public sealed partial class ServiceLocator
{
    /// <summary>Constructors do local set-up only; whatever needs another service waits for the boot to call its Init.</summary>
    public static void AddServices()
    {
        // This one registers itself, because its component must also be added to the scenes and
        // kept across them.
        CoroutineService.Initialize();
        Global.Register(new PlatformLogRecorder());
        Global.Register(new AssetsManager());
        Global.Register(new GameConfigService());
        // Stored under the interface's name, so a lookup must ask for ILevelLoader and not for the
        // concrete class.
        Global.Register<ILevelLoader>(new GameConfigCDNLevelLoader());
        Global.Register(new PlayerInventory());
        Global.Register(new PlayerManager());
        Global.Register(new StoreManager(QuenbryGame.Options.Store));
        Global.Register(new GatewayManager());
        Global.Register(new DooberService());
        Global.Register(new AnalyticsManager());
        Global.Register(new PushNotificationsManager(QuenbryGame.Options.Push));
        Global.Register(new GameLocationService());
        Global.Register(new AudioManager());
        Global.Register(new ChargeMeterManager());
        Global.Register(new LeaderboardManager());
        Global.Register(new LocalPlayerDataManager());
        Global.Register(new FUEManager());
        Global.Register(new ChestsManager());
    }
}
