/*
 * Checks the queue behind Workers in its deterministic mode and the logging of failures on real
 * worker threads. The mode is static, so Dispose switches it back after each test.
 */
namespace Quenbry.Tests.Engine;

public sealed class WorkersTests : IDisposable
{
    public void Dispose() => Workers.Reset(deterministic: false);

    [Fact]
    public void Deterministic_items_run_in_order_at_the_frames_end_with_the_items_they_queue()
    {
        Workers.Reset(deterministic: true);
        List<string> ran = [];
        Workers.Run(() =>
        {
            // Queued before "first" is added but behind "second", so it runs last and still within
            // the same EndFrame.
            Workers.Run(() => ran.Add("nested"));
            ran.Add("first");
        });
        Workers.Run(() => ran.Add("second"));
        Assert.Empty(ran);

        Workers.EndFrame();

        Assert.Equal(["first", "second", "nested"], ran);
    }

    [Fact]
    public async Task A_failure_on_a_worker_is_logged_and_does_not_end_the_process()
    {
        var logged = new TaskCompletionSource<LogEntry>();
        // A named function can be unsubscribed again, and TrySetResult ignores entries after the
        // first where SetResult would throw.
        void Listen(LogEntry entry) => logged.TrySetResult(entry);
        PlatformLog.Logged += Listen;

        Workers.Run(() => throw new InvalidOperationException("boom"));
        var entry = await logged.Task.WaitAsync(TimeSpan.FromSeconds(60));

        PlatformLog.Logged -= Listen;
        Assert.Contains("boom", entry.Message);
    }
}
