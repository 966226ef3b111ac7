/*
 * Exercises Http against a loopback server, a fake clock and, for refused requests, a handler that
 * always agrees. Http is static, so the constructor opens it for each test and Dispose closes it
 * before the server goes. A call stays in progress until Http.EndFrame delivers its outcome, which
 * is why tests go through Finished before reading a result. Some tests open Http again with a
 * network of their own.
 */
using System.IO.Compression;
using System.Net;
using Microsoft.Extensions.Time.Testing;

namespace Quenbry.Tests.Engine;

public sealed class HttpTests : IDisposable
{
    readonly LoopbackServer server = new();
    readonly FakeTimeProvider clock = new();

    public HttpTests() => Http.Open(server.Network, clock);

    public void Dispose()
    {
        Http.Close();
        server.Dispose();
    }

    [Fact]
    public void A_post_arrives_as_given_and_is_answered_only_once_the_frame_ends()
    {
        // The reply starts with a byte order mark, which must be missing from the text the caller
        // sees.
        server.Answer = _ => Reply.Ok("\uFEFFdanke schön");

        // The escaped slash has to arrive as %2F instead of being decoded into a path separator,
        // and the empty header value must still be sent.
        var call = Http.Post(server.Url + "user/a%2Fb?x=1", "{\"name\":\"Zoë\"}", [new("Content-Type", "application/json"), new("Bearer", "")]);
        Assert.Equal((HttpResult.InProgress, ""), (call.Result, call.Text));
        Http.EndFrame();

        Assert.Equal((true, 200, "danke schön", null), (call.IsSuccess, call.Status, call.Text, call.Error));
        var request = Assert.Single(server.Requests);
        Assert.Equal(("POST", "/user/a%2Fb?x=1", "{\"name\":\"Zoë\"}"), (request.Method, request.Target, request.Body));
        Assert.Equal(("application/json", ""), (request.Headers["Content-Type"], request.Headers["Bearer"]));
    }

    [Fact]
    public void Only_a_whole_reply_of_2xx_is_a_success()
    {
        (Reply Reply, HttpResult Result, int Status, string Text)[] cases =
        [
            (Reply.Status(201), HttpResult.Success, 201, ""),
            (Reply.Status(500, "why"), HttpResult.ProtocolError, 500, "why"),
            (Reply.Status(302, "", $"Location: {server.Url}elsewhere"), HttpResult.ProtocolError, 302, ""),
            (Reply.CutOff("{}"), HttpResult.ConnectionError, 0, ""),
            (new("not HTTP at all\r\n\r\n"u8.ToArray()), HttpResult.ConnectionError, 0, ""),
            (Reply.Status(200, "not gzip", "Content-Encoding: gzip"), HttpResult.DataProcessingError, 0, ""),
        ];

        // Status and text are kept for a whole reply even when it is an error, such as 500 with
        // "why". A reply that is cut off or cannot be unpacked gives status 0 and no text.
        foreach (var (reply, result, status, text) in cases)
        {
            server.Answer = _ => reply;
            var call = Finished(Http.Get(server.Url + "?token=secret"));
            Assert.Equal((result, status, text), (call.Result, call.Status, call.Text));
            // Error texts may end up in a log, so the query string must not appear in them.
            Assert.DoesNotContain("secret", call.Error ?? "");
        }

        // One request per case shows that the redirect was reported and not followed.
        Assert.Equal(cases.Length, server.Requests.Count);
        server.Stop();
        Assert.Equal(HttpResult.ConnectionError, Finished(Http.Get(server.Url)).Result);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_stall_ends_by_the_hosts_clock(bool inTheBody)
    {
        server.Answer = _ => inTheBody ? Reply.CutOff("{") with { Stalls = true } : Reply.Stall;
        var call = Http.Get(server.Url, TimeSpan.FromSeconds(3));

        // The limit of 3 seconds is counted on the fake clock: at 2.99 the call is still open, and
        // the last 0.01 ends it without any real waiting.
        clock.Advance(TimeSpan.FromSeconds(2.99));
        Http.EndFrame();
        Assert.False(call.IsDone);

        clock.Advance(TimeSpan.FromSeconds(0.01));
        Assert.Equal((HttpResult.ConnectionError, 0), (Finished(call).Result, call.Status));
    }

    [Theory]
    [InlineData(Http.SizeLimit, HttpResult.Success)]
    [InlineData(Http.SizeLimit + 1, HttpResult.DataProcessingError)]
    public void The_size_limit_counts_the_unpacked_body(int size, HttpResult result)
    {
        var packed = new MemoryStream();
        // The packer must be closed before the bytes are read, since closing writes the end of the
        // gzip data. The zeros pack very small, so a limit on the received bytes would miss the
        // oversized case.
        using (var packer = new GZipStream(packed, CompressionLevel.Fastest))
            packer.Write(new byte[size]);
        server.Answer = _ => Reply.Status(200, packed.ToArray(), "Content-Encoding: gzip");
        using var network = Http.CreateNetwork();
        Http.Open(network, clock);

        var call = Http.Get(server.Url);
        // This network answers in real time, so frames are ended repeatedly until the call is done
        // or a minute has passed.
        SpinWait.SpinUntil(() =>
        {
            Http.EndFrame();
            return call.IsDone;
        }, TimeSpan.FromSeconds(60));

        Assert.Equal(result, call.Result);
    }

    [Theory]
    [InlineData("https://game.example/", "token", true)]
    [InlineData("http://localhost:8080/", "token", true)]
    [InlineData("http://[::1]/", "token", true)]
    [InlineData("http://game.example/", "token", false)]
    [InlineData("http://127.0.0.1.example/", "token", false)]
    [InlineData("http://localhost@game.example/", "token", false)]
    [InlineData("file:///etc/passwd", "token", false)]
    [InlineData("", "token", false)]
    [InlineData("https://game.example/", "token\r\nX-Admin: yes", false)]
    public void An_unsafe_request_never_reaches_the_network(string url, string token, bool isSent)
    {
        using var network = new Agreeable();
        Http.Open(network, clock);

        var call = Http.Get(url, headers: [new("Bearer", token)]);

        // Even a refused request reports its failure at the end of the frame and not from within
        // Get.
        Assert.False(call.IsDone);
        Assert.Equal((isSent, isSent), (network.WasAsked, Finished(call).IsSuccess));
    }

    /// <summary>
    /// A single EndFrame must be enough, so a call that needs a second frame fails the test here.
    /// </summary>
    static HttpCall Finished(HttpCall call)
    {
        Http.EndFrame();
        Assert.True(call.IsDone);
        return call;
    }

    sealed class Agreeable : HttpMessageHandler
    {
        public bool WasAsked { get; private set; }

        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellation)
        {
            WasAsked = true;
            return Task.FromResult(new HttpResponseMessage(HttpStatusCode.OK));
        }
    }
}
