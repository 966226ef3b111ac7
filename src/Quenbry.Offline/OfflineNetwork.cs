/*
 * Routes requests for the offline host by the segments of their path: gateway calls go to a
 * GameServer, while configs and levels come straight from the content source. The server is made
 * at the first gateway call and kept for later ones, and it shares that content source. Whatever
 * matches no route, or names no known config or level, gets a 404.
 */
using System.Net;
using System.Net.Http.Headers;
using System.Web;

namespace Quenbry.Offline;

/// <summary>Answers requests to the reserved offline host in-process, and passes all others to <paramref name="outside"/>.</summary>
public sealed class OfflineNetwork(HttpMessageHandler outside) : DelegatingHandler(outside)
{
    readonly ContentSource content = new();
    GameServer? server;

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        // A request without a URI fails this match too and goes outside.
        if (request.RequestUri is not { Host: BuildInfo.OFFLINE_HOST } address)
            return await base.SendAsync(request, cancellationToken).ConfigureAwait(false);

        // The body is already in memory, so the answer is made here and now, on the main thread.
        var body = request.Content is null ? "" : await request.Content.ReadAsStringAsync(cancellationToken).ConfigureAwait(false);
        // Splits before unescaping, so an escaped slash stays inside its segment. Skip drops the
        // empty piece before the leading slash: "/levels/a%2Fb" gives "levels" and "a/b".
        string[] path = [.. address.AbsolutePath.Split('/').Skip(1).Select(Uri.UnescapeDataString)];
        switch (path)
        {
            case ["gateway", .. var endpoint]:
                server ??= new GameServer(content);
                var reply = server.Answer(request.Method.Method, endpoint, HttpUtility.ParseQueryString(address.Query), body);
                // A refused call still carries the whole reply as its body, under status 400.
                return Json(reply.IsSuccessful ? HttpStatusCode.OK : HttpStatusCode.BadRequest, WireJson.Write(reply));
            case ["cms", var name] when content.FindConfig(name) is { } config:
                return Json(HttpStatusCode.OK, config);
            case ["levels", var name] when content.FindLevel(name) is { } level:
                return Json(HttpStatusCode.OK, level);
            default:
                return new HttpResponseMessage(HttpStatusCode.NotFound);
        }
    }

    static HttpResponseMessage Json(HttpStatusCode status, string text) =>
        new(status) { Content = new StringContent(text, new MediaTypeHeaderValue("application/json")) };
}
