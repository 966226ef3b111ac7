using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Quenbry.Harness;

/// <summary>A real HTTP server on this machine, which answers, breaks off or stalls as a test tells it to.</summary>
public sealed class LoopbackServer : IDisposable
{
    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly CancellationTokenSource closing = new();
    readonly ConcurrentQueue<ReceivedRequest> requests = [];
    volatile TaskCompletionSource? stalled;

    public LoopbackServer(Func<ReceivedRequest, Reply>? answer = null)
    {
        Answer = answer ?? (_ => Reply.Status(404));
        listener.Start();
        Url = $"http://{listener.LocalEndpoint}/";
        Network = new PatientNetwork(this);
        _ = Task.Run(Accept);
    }

    /// <summary>The root address, ending in a slash.</summary>
    public string Url { get; }

    /// <summary>
    /// The network to give the headless host. It uses real sockets, but holds the frame until the exchange is over
    /// or the server stalls on purpose; the host's clock would otherwise race past every time-out.
    /// </summary>
    public HttpMessageHandler Network { get; }

    /// <summary>Called on the server's thread.</summary>
    public Func<ReceivedRequest, Reply> Answer { get; set; }

    public IReadOnlyList<ReceivedRequest> Requests => [.. requests];

    /// <summary>From now on, connections are refused.</summary>
    public void Stop() => listener.Stop();

    public void Dispose()
    {
        closing.Cancel();
        listener.Dispose();
        Network.Dispose();
    }

    async Task Accept()
    {
        while (!closing.IsCancellationRequested)
            _ = Serve(await listener.AcceptTcpClientAsync(closing.Token));
    }

    async Task Serve(TcpClient client)
    {
        using var connection = client;
        var stream = client.GetStream();
        var request = await ReceivedRequest.Read(stream);
        requests.Enqueue(request);

        var reply = Answer(request);
        await stream.WriteAsync(reply.Wire, closing.Token);
        if (reply.Stalls)
        {
            stalled?.TrySetResult();
            await Task.Delay(Timeout.Infinite, closing.Token);
        }
    }

    sealed class PatientNetwork(LoopbackServer server) : DelegatingHandler(Http.CreateNetwork())
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellation)
        {
            var stall = server.stalled = new();
            var exchange = Task.Run(async () =>
            {
                var response = await base.SendAsync(request, cancellation);
                var arrived = await response.Content.ReadAsByteArrayAsync(cancellation);
                response.Content = new ByteArrayContent(arrived);
                return response;
            }, cancellation);

            return Task.WaitAny([exchange, stall.Task], TimeSpan.FromSeconds(60)) >= 0
                ? exchange
                : throw new TimeoutException("The loopback server neither answered nor stalled.");
        }
    }
}

/// <summary>A request as it came over the wire. <paramref name="Target"/> is the path with its query, still encoded.</summary>
public sealed record ReceivedRequest(string Method, string Target, IReadOnlyDictionary<string, string> Headers, string Body)
{
    public string Path => Target.Split('?')[0];

    internal static async Task<ReceivedRequest> Read(Stream stream)
    {
        // In Latin-1 a character is a byte, which is what Content-Length counts.
        using var reader = new StreamReader(stream, Encoding.Latin1, leaveOpen: true);
        var start = (await reader.ReadLineAsync() ?? "").Split(' ');
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        while ((await reader.ReadLineAsync())?.Split(':', 2) is [var name, var value])
            headers[name] = value.Trim();

        var body = new char[int.Parse(headers.GetValueOrDefault("Content-Length", "0"))];
        if (body.Length > 0)
            await reader.ReadBlockAsync(body);
        return new(start[0], start[1], headers, Encoding.UTF8.GetString(Encoding.Latin1.GetBytes(body)));
    }
}

/// <summary>The bytes that the server sends, and whether it then keeps the connection open in silence.</summary>
public sealed record Reply(byte[] Wire, bool Stalls = false)
{
    public static Reply Stall { get; } = new([], Stalls: true);

    public static Reply Ok(string body) => Status(200, body);

    public static Reply Status(int status, string body = "", params string[] headers) => Status(status, Encoding.UTF8.GetBytes(body), headers);

    public static Reply Status(int status, byte[] body, params string[] headers)
    {
        string[] head = [$"HTTP/1.1 {status} Reply", $"Content-Length: {body.Length}", "Connection: close", .. headers, "", ""];
        return new([.. Encoding.ASCII.GetBytes(string.Join("\r\n", head)), .. body]);
    }

    /// <summary>All of <paramref name="body"/>, but one byte less than the reply promises.</summary>
    public static Reply CutOff(string body) => new(Ok(body + " ").Wire[..^1]);
}
