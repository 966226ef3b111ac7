/*
 * Turns each analytics call into one line of the platform log under a common prefix, keeping no
 * state between calls.
 */
using Newtonsoft.Json;

namespace Quenbry.Offline;

/// <summary>Writes the events to the game's log, and nowhere else.</summary>
sealed class LogAnalyticsClient : IAnalyticsClient
{
    public string Destination => "the log";

    public void Configure(bool isProduction) => Log($"environment {(isProduction ? "production" : "development")}");

    public void Identify(string userId) => Log($"user [{userId}]");

    /// <summary>
    /// Both dictionaries become JSON before this returns, so later changes to them don't reach the
    /// line.
    /// </summary>
    public void Track(string eventName, IReadOnlyDictionary<string, object?> properties, IReadOnlyDictionary<string, object?> userProperties) =>
        Log($"{eventName} {JsonConvert.SerializeObject(properties)} {JsonConvert.SerializeObject(userProperties)}");

    static void Log(string text) => PlatformLog.Info("[Analytics] " + text);
}
