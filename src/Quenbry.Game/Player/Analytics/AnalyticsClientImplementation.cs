namespace Com.Tarvosk.Analytics;

public interface IAnalyticsImplementation
{
    bool IsReady { get; }

    void ResumeSession();

    void PauseSession();

    void Destroy();

    void RecordPurchase(string eventType, string id, decimal price, double amountPurchased, string currency, string store, string transactionId);

    void RecordCustomEvent(string eventType, IReadOnlyDictionary<string, object?> eventData);
}

/// <summary>Sends events through the analytics client. Its state is static because it is set up before any service exists.</summary>
public class AnalyticsClientImplementation : IAnalyticsImplementation
{
    static IAnalyticsClient? client;
    static bool isPaused;
    static Dictionary<string, object?> user_properties_dic = [];

    public bool IsReady => client is not null;

    public static void Init(IAnalyticsClient analyticsClient)
    {
        // Empty on a first start: the account is created later in the boot.
        var userId = Preferences.GetString(PlayerManager.UserIdKey);

        client = analyticsClient;
        isPaused = false;
        user_properties_dic = new() { ["PID"] = userId };
        client.Configure(GameEngine.BuildInfo.IsProd);
        client.Identify(userId);
        PlatformLog.Info($"Analytics client initialised, sending to {client.Destination}");
    }

    /// <summary>For checking by hand that events reach the service.</summary>
    public static void SendTestEvent() => client?.Track(
        "test_event",
        new Dictionary<string, object?> { ["test_key_1"] = "test_value_1", ["test_key_2"] = "test_value_2" },
        new Dictionary<string, object?> { ["test_u_key_1"] = "test_u_value_1", ["test_u_key_2"] = "test_u_value_2" });

    public void ResumeSession() => isPaused = false;

    public void PauseSession() => isPaused = true;

    public void Destroy() { }

    /// <summary>Purchases are not sent: the game server already has them.</summary>
    public void RecordPurchase(string eventType, string id, decimal price, double amountPurchased, string currency, string store, string transactionId) { }

    public void RecordCustomEvent(string eventType, IReadOnlyDictionary<string, object?> eventData)
    {
        if (!isPaused)
            client?.Track(eventType, eventData, user_properties_dic);
    }
}
