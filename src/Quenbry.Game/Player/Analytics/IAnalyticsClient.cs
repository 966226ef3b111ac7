namespace Com.Tarvosk.Analytics;

/// <summary>The client of an analytics service. Its address, keys, queueing and delivery are its own business.</summary>
public interface IAnalyticsClient
{
    /// <summary>Where the events go, in words fit for the log.</summary>
    string Destination { get; }

    void Configure(bool isProduction);

    void Identify(string userId);

    void Track(string eventName, IReadOnlyDictionary<string, object?> properties, IReadOnlyDictionary<string, object?> userProperties);
}
