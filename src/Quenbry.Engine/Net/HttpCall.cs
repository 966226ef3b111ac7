using System.Text;

namespace Quenbry.Engine;

public enum HttpResult
{
    InProgress,

    /// <summary>A whole reply with a status of 2xx.</summary>
    Success,

    /// <summary>No whole reply: a refused address or connection, a cut-off, a time-out or a cancellation.</summary>
    ConnectionError,

    /// <summary>A whole reply with any other status. Its body can be read.</summary>
    ProtocolError,

    /// <summary>A reply that is over the size limit or cannot be unpacked.</summary>
    DataProcessingError,
}

/// <summary>One request. A routine yields it, then reads the outcome, which changes only between frames.</summary>
public sealed class HttpCall : IWaitable
{
    readonly CancellationTokenSource cancellation = new();
    readonly Task<HttpOutcome> exchange;
    readonly TimeProvider clock;
    readonly TimeSpan timeout;
    readonly long startedAt;
    HttpOutcome outcome = new(HttpResult.InProgress);

    internal HttpCall(Func<CancellationToken, Task<HttpOutcome>> send, TimeProvider clock, TimeSpan timeout)
    {
        this.clock = clock;
        this.timeout = timeout;
        startedAt = clock.GetTimestamp();
        exchange = send(cancellation.Token);
    }

    public HttpResult Result => outcome.Result;

    public bool IsDone => Result != HttpResult.InProgress;

    public bool IsSuccess => Result == HttpResult.Success;

    /// <summary>The reply's status code; 0 without a whole reply.</summary>
    public int Status => outcome.Status;

    public byte[] Bytes => outcome.Body ?? [];

    public string Text => Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF');

    /// <summary>What went wrong, or null. It never holds the path or the query, so it is safe to log.</summary>
    public string? Error => outcome.Error;

    public void Cancel() => Abandon("The request was cancelled.");

    internal void Poll()
    {
        if (IsDone)
            return;

        if (exchange.IsCompleted)
            outcome = exchange.Result;
        else if (clock.GetElapsedTime(startedAt) >= timeout)
            Abandon($"No reply within {timeout.TotalSeconds} s.");
    }

    void Abandon(string reason)
    {
        if (IsDone)
            return;

        outcome = new(HttpResult.ConnectionError, Error: reason);
        cancellation.Cancel();
    }
}

readonly record struct HttpOutcome(HttpResult Result, int Status = 0, byte[]? Body = null, string? Error = null);
