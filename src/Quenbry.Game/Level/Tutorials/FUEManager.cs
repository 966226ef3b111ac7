namespace Com.Tarvosk.BlockPuzzle.FUE;

/// <summary>Remembers which first-use tutorials the player has finished, and asks the scene's tutorial host to show one.</summary>
public sealed class FUEManager : IService
{
    public const string FUE_KEY_PREFIX = "FUE_KEY.";
    public const string FUEArrowUpAssetId = "FUEArrowUp";
    public const string FUEArrowDownAssetId = "FUEArrowDown";

    // Subscribed before any scene exists, so a tutorial counts as seen by the time its host looks for the next.
    public FUEManager() => GameEngine.SystemEvents.AddListener(FUEEvent.FINISH_FUE, OnFUEStepFinished);

    static LocalPlayerDataManager LocalPlayerDataManager => GameEngine.GetService<LocalPlayerDataManager>();

    public string GetFUEStorageKey(string fueKey) => FUE_KEY_PREFIX + fueKey;

    public bool HasSeenFUE(string fueKey) => LocalPlayerDataManager.GetBool(GetFUEStorageKey(fueKey), out var seen) && seen;

    public bool ShouldStartFUE(string fueKey) => !HasSeenFUE(fueKey);

    /// <summary>Asks for the tutorial, seen or not.</summary>
    public void StartFUE(string fueKey) => GameEngine.SystemEvents.DispatchEvent(new FUEEvent(FUEEvent.DISPLAY_FUE, fueKey));

    public bool StartFUEIfUnseen(string fueKey)
    {
        if (HasSeenFUE(fueKey))
            return false;

        StartFUE(fueKey);
        return true;
    }

    public void MarkFUEAsSeen(string fueKey) => LocalPlayerDataManager.SetBool(GetFUEStorageKey(fueKey), true);

    void OnFUEStepFinished(BaseSystemEvent gameEvent)
    {
        if (gameEvent is FUEEvent finished)
            MarkFUEAsSeen(finished.Key);
    }
}
