using Quenbry.Offline;

namespace Quenbry.Harness;

/// <summary>The real game on the offline services, booted headless as far as the lobby.</summary>
public class GameSession : HeadlessHost
{
    /// <param name="network">What answers for every host but the offline one.</param>
    /// <param name="boots">False leaves the first frame to the caller, who may want to <see cref="HeadlessHost.Expect"/> something first.</param>
    public GameSession(
        string? dataFolder = null, GameOptions? options = null, HttpMessageHandler? network = null, DateTimeOffset? start = null, int seed = 1, bool boots = true)
        : base(dataFolder, new OfflineNetwork(network ?? new NoNetwork()), start, seed)
    {
        try
        {
            QuenbryGame.Start(options ?? OfflineServices.CreateOptions());
            if (boots)
                Boot();
        }
        catch
        {
            // A host left running would fail every later test.
            Dispose();
            throw;
        }
    }

    public static GameConfigManager Config => GameEngine.Config;

    public static PlayerInventory Inventory => GameEngine.GetService<PlayerInventory>();

    public static PlayerSaveData Save => GameEngine.GetService<PlayerManager>().Data;

    public void Boot() => StepUntil(() => GameEngine.Instance is { IsAlive: true, HasBooted: true });

    /// <summary>Waits until no wipe covers any of the screen.</summary>
    public void WaitForWipe() => StepUntil(() => !GameEngine.Instance.LoadingScreenController.IsShowing);
}
