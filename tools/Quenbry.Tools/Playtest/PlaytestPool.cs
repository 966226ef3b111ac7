using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text.Json;

namespace Quenbry.Tools;

/// <summary>
/// Spreads runs over child processes, because a process can host only one game. A child reads a run from each line
/// of its input and answers with a line.
/// </summary>
static class PlaytestPool
{
    public const string WorkerSwitch = "--worker";

    // Only a loop within one frame takes this long; a turn that never settles is caught much sooner by the run itself.
    static readonly TimeSpan LongestRun = TimeSpan.FromMinutes(2);

    public static async Task<List<PlaytestResult>> Play(List<PlaytestRun> runs, int jobs)
    {
        var waiting = new ConcurrentQueue<PlaytestRun>(runs);
        List<PlaytestResult> results = [];
        await Task.WhenAll(Enumerable.Range(0, Math.Min(jobs, runs.Count)).Select(async _ =>
        {
            while (!waiting.IsEmpty)
                await FeedOneChild(waiting, Record);
        }));
        return results;

        void Record(PlaytestResult result)
        {
            lock (results)
            {
                results.Add(result);
                if (results.Count % Math.Max(10, runs.Count / 10) == 0)
                    Console.Error.WriteLine($"{results.Count} of {runs.Count} runs played");
            }
        }
    }

    /// <summary>The child's side.</summary>
    public static int Serve()
    {
        while (Console.ReadLine() is { } line)
            Console.WriteLine(JsonSerializer.Serialize(JsonSerializer.Deserialize<PlaytestRun>(line)?.Play()));
        return 0;
    }

    /// <summary>Returns when the runs are used up, or when the child has crashed or hung on one.</summary>
    static async Task FeedOneChild(ConcurrentQueue<PlaytestRun> waiting, Action<PlaytestResult> record)
    {
        using var child = StartChild();
        while (waiting.TryDequeue(out var run))
        {
            try
            {
                await child.StandardInput.WriteLineAsync(JsonSerializer.Serialize(run));
                string? answer = await child.StandardOutput.ReadLineAsync().WaitAsync(LongestRun);
                record(JsonSerializer.Deserialize<PlaytestResult>(answer ?? "null") ?? throw new IOException("The process ended."));
            }
            catch (Exception failure) when (failure is TimeoutException or IOException or JsonException)
            {
                record(new(run, failure is TimeoutException ? PlaytestOutcome.Stuck : PlaytestOutcome.Error, Failure: failure.Message));
                child.Kill();
                return;
            }
        }
        child.StandardInput.Close();
        await child.WaitForExitAsync();
    }

    static Process StartChild()
    {
        string program = Environment.ProcessPath ?? "dotnet";
        string[] assembly = Path.GetFileNameWithoutExtension(program) == "dotnet" ? [typeof(PlaytestPool).Assembly.Location] : [];
        var start = new ProcessStartInfo(program, [.. assembly, "playtest", WorkerSwitch]) { RedirectStandardInput = true, RedirectStandardOutput = true };
        return Process.Start(start) ?? throw new IOException($"Could not start {program}.");
    }
}
