namespace Com.Tarvosk.BlockPuzzle.Services;

public sealed partial class ServiceLocator
{
    /// <summary>Constructors do local set-up only; whatever needs another service waits for the boot to call its Init.</summary>
    public static void AddServices()
    {
        CoroutineService.Initialize();
        Global.Register(new PlatformLogRecorder());
        Global.Register(new AssetsManager());
        Global.Register(new GameConfigService());
        Global.Register(new AudioManager());
        Global.Register(new LocalPlayerDataManager());
        Global.Register(new FUEManager());
    }
}
