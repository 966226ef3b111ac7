/*
 * Subscribes to the platform log on construction and turns each entry into one text record in a
 * concurrent queue, which can be read live or exported as one string. Dispose ends the
 * subscription but keeps the records.
 */
using System.Collections.Concurrent;

namespace Com.Tarvosk.BlockPuzzle.Components;

/// <summary>Keeps the latest lines of the platform log, from any thread, for debug views to show and export.</summary>
public sealed class PlatformLogRecorder : IService, IDisposable
{
    public const int Capacity = 2000;

    readonly ConcurrentQueue<string> logs = new();
    readonly DateTime startTime = Time.UtcNow;

    public PlatformLogRecorder() => PlatformLog.Logged += OnLogMessageReceived;

    /// <summary>
    /// This is the live queue, not a copy, so its count goes on changing while a caller holds it.
    /// </summary>
    public IReadOnlyCollection<string> GetFullLog => logs;

    public string ExportFullLogReport(string separator) =>
        string.Concat(logs.Select(record => record + Environment.NewLine + separator + Environment.NewLine));

    public void Clear() => logs.Clear();

    public void Dispose() => PlatformLog.Logged -= OnLogMessageReceived;

    void OnLogMessageReceived(LogEntry entry)
    {
        var type = entry.Kind == LogKind.Info ? "Log" : entry.Kind.ToString();
        var stackTrace = entry.Kind is LogKind.Error or LogKind.Exception ? entry.StackTrace : "";
        logs.Enqueue($"{type}^{(Time.UtcNow - startTime).TotalSeconds}>{entry.Message}{Environment.NewLine}{stackTrace}");
        // Each call adds one record and drops at most one, so record 2001 pushes out the oldest.
        if (logs.Count > Capacity)
            logs.TryDequeue(out _);
    }
}
