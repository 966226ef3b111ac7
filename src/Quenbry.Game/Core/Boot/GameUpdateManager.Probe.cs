namespace Com.Tarvosk.Core;

public partial class GameUpdateManager
{
    public const string RECONNECTED_TO_INTERNET = "GameUpdateManager.RECONNECTED_TO_INTERNET";
    public const string DISCONNECTED_FROM_INTERNET = "GameUpdateManager.DISCONNECTED_FROM_INTERNET";

    const float ProbeSeconds = 3;

    int internetCheckInterval;
    float internetElapsedTime;
    Routine? probe;

    /// <summary>Whether the last probe failed.</summary>
    public bool IsDisconnectedFromInternet { get; set; }

    // Read off the routine, so that a probe stopped with its group does not hold up the next one.
    bool IsTestingConnection => probe is { IsDone: false };

    /// <summary>Sets the seconds between probes and starts the first. 0 switches them off.</summary>
    public void SetInternetCheckInterval(int interval)
    {
        internetCheckInterval = interval;
        if (interval > 0)
            CheckInternetConnection();

        Logger.Trace($"Setting Internet check interval to [{interval}] seconds");
    }

    public void CheckInternetConnection()
    {
        if (IsTestingConnection)
            return;

        internetElapsedTime = 0;
        probe = ExecuteCoroutine(SendTestRequest(), CoroutineThreadEnum.Main);
    }

    void UpdateProbe()
    {
        if (internetCheckInterval <= 0)
            return;

        internetElapsedTime += Time.Delta;
        if (internetElapsedTime > internetCheckInterval)
            CheckInternetConnection();
    }

    IEnumerator SendTestRequest()
    {
        // Only the game's own server is asked, and any answer from it will do, even a refusal.
        var call = Http.Get(GameEngine.BuildInfo.baseGatewayUrl, TimeSpan.FromSeconds(ProbeSeconds));
        yield return Wait.Seconds(ProbeSeconds);

        if (call.IsDone && call.Result != HttpResult.ConnectionError)
        {
            if (IsDisconnectedFromInternet)
            {
                Logger.Trace("Re-connected to internet");
                GameEngine.SystemEvents.DispatchEvent(RECONNECTED_TO_INTERNET);
            }

            IsDisconnectedFromInternet = false;
        }
        else
        {
            Logger.Warn("Disconnected from internet");
            IsDisconnectedFromInternet = true;
            GameEngine.SystemEvents.DispatchEvent(DISCONNECTED_FROM_INTERNET);
        }

        internetElapsedTime = 0;
    }
}
