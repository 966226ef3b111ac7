using System.Net;
using System.Net.Sockets;
using System.Text;
using Headers = System.Collections.Generic.IEnumerable<System.Collections.Generic.KeyValuePair<string, string>>;

namespace Quenbry.Engine;

/// <summary>
/// Requests over the host's network, for the main thread. Nothing here throws for a bad address or reply: the call fails.
/// Outcomes are taken up as a frame ends, so a handler that answers at once is heard in the next frame, every time.
/// </summary>
public static class Http
{
    /// <summary>The most bytes that a reply's body may have once unpacked.</summary>
    public const int SizeLimit = 8 << 20;

    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(10);

    static readonly List<HttpCall> pending = [];
    static HttpMessageInvoker? network;
    static TimeProvider clock = TimeProvider.System;

    public static HttpCall Get(string url, TimeSpan? timeout = null, Headers? headers = null) =>
        Send(HttpMethod.Get, url, body: null, headers, timeout);

    public static HttpCall Post(string url, string body, Headers? headers = null, TimeSpan? timeout = null) =>
        Send(HttpMethod.Post, url, body, headers, timeout);

    /// <summary>The handler that reaches real servers, with the system's certificate checks.</summary>
    public static HttpMessageHandler CreateNetwork() => new SocketsHttpHandler
    {
        // A redirect could lead past the check of the address, and would take the request's headers along.
        AllowAutoRedirect = false,
        AutomaticDecompression = DecompressionMethods.All,
        UseCookies = false,

        // The handler sends a request again, on a new connection, when one breaks before the reply begins; but the server
        // may have acted on it already. So each connection carries one request, and a request gets one connection.
        PooledConnectionLifetime = TimeSpan.Zero,
        ConnectCallback = ConnectOnce,
    };

    static readonly HttpRequestOptionsKey<bool> HasConnected = new("Quenbry.HasConnected");

    static async ValueTask<Stream> ConnectOnce(SocketsHttpConnectionContext context, CancellationToken cancellation)
    {
        var options = context.InitialRequestMessage.Options;
        if (options.TryGetValue(HasConnected, out _))
            throw new HttpRequestException(HttpRequestError.ConnectionError, "The connection broke before the reply, and the request is not sent twice.");
        options.Set(HasConnected, true);

        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        try
        {
            await socket.ConnectAsync(context.DnsEndPoint, cancellation).ConfigureAwait(false);
            return new NetworkStream(socket, ownsSocket: true);
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }

    internal static void Open(HttpMessageHandler handler, TimeProvider hostClock)
    {
        Close();
        network = new(handler, disposeHandler: false);
        clock = hostClock;
    }

    internal static void EndFrame()
    {
        foreach (var call in pending)
            call.Poll();
        pending.RemoveAll(static call => call.IsDone);
    }

    internal static void Close()
    {
        foreach (var call in pending)
            call.Cancel();
        pending.Clear();
        network?.Dispose();
        network = null;
    }

    static HttpCall Send(HttpMethod method, string url, string? body, Headers? headers, TimeSpan? timeout)
    {
        var invoker = network ?? throw new InvalidOperationException("No host is running.");
        var call = new HttpCall(cancellation => Exchange(invoker, method, url, body, headers, cancellation), clock, timeout ?? DefaultTimeout);
        pending.Add(call);
        return call;
    }

    static async Task<HttpOutcome> Exchange(
        HttpMessageInvoker invoker, HttpMethod method, string url, string? body, Headers? headers, CancellationToken cancellation)
    {
        try
        {
            using var request = CreateRequest(method, url, body, headers);
            using var response = await invoker.SendAsync(request, cancellation).ConfigureAwait(false);
            await response.Content.LoadIntoBufferAsync(SizeLimit, cancellation).ConfigureAwait(false);
            var bytes = await response.Content.ReadAsByteArrayAsync(cancellation).ConfigureAwait(false);
            var status = (int)response.StatusCode;
            return response.IsSuccessStatusCode
                ? new(HttpResult.Success, status, bytes)
                : new(HttpResult.ProtocolError, status, bytes, $"The server answered {status}.");
        }
        catch (Exception failure)
        {
            var isBadData = failure is InvalidDataException or HttpRequestException { HttpRequestError: HttpRequestError.ConfigurationLimitExceeded };
            return new(isBadData ? HttpResult.DataProcessingError : HttpResult.ConnectionError, Error: failure.Message);
        }
    }

    static HttpRequestMessage CreateRequest(HttpMethod method, string url, string? body, Headers? headers)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address) || address is not ({ Scheme: "https" } or { Scheme: "http", IsLoopback: true }))
            throw new HttpRequestException("The address is neither HTTPS nor plain HTTP on this machine.");

        var request = new HttpRequestMessage(method, address);
        if (body is not null)
            request.Content = new ByteArrayContent(Encoding.UTF8.GetBytes(body));

        foreach (var (name, value) in headers ?? [])
        {
            // A value may be a token that a server chose; a line break in it would start a header of its own.
            var isAdded = !value.Any(char.IsControl)
                && (request.Headers.TryAddWithoutValidation(name, value) || request.Content?.Headers.TryAddWithoutValidation(name, value) == true);
            if (!isAdded)
                throw new HttpRequestException($"The header \"{name}\" cannot be sent.");
        }
        return request;
    }
}
