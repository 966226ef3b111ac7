/*
 * Gives the game one place to record events, and passes them to the implementation that Init
 * creates. Pausing is decided there, not here.
 */
namespace Com.Tarvosk.Analytics;

public partial class AnalyticsManager : IService
{
    /// <summary>
    /// The event names are sent as they stand, so changing one starts a separate event at the
    /// receiving end.
    /// </summary>
    public const string LEVEL_START = "level_start";
    public const string LEVEL_FINISH = "level_finish";
    public const string LEVEL_EXTEND = "level_extend";
    public const string REWARDS_CLAIM = "rewards_claim";
    public const string EVENT_FINISH = "event_finish";
    public const string PURCHASE_FAILED = "purchase_failed";
    public const string PURCHASE_CANCELLED = "purchase_cancelled";
    public const string PURCHASE_SUCCESS = "purchase_success";

    /// <summary>
    /// Null until Init has run; events recorded before then are dropped, not queued.
    /// </summary>
    IAnalyticsImplementation? implementation;

    public void Init() => implementation = new AnalyticsClientImplementation();

    public void RecordCustomEvent(string eventType, IReadOnlyDictionary<string, object?> eventData) =>
        implementation?.RecordCustomEvent(eventType, eventData);

    public void RecordPurchase(string eventType, string id, decimal price, double amountPurchased, string currency, string store, string transactionId) =>
        implementation?.RecordPurchase(eventType, id, price, amountPurchased, currency, store, transactionId);
}
