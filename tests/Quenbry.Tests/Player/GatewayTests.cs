/*
 * Checks the gateway by what reaches the server and by which callback a request ends in. A test
 * starts the game, sets replies with On, hands requests to InvokeService and lets the session
 * settle before it looks at the results. Starting the game sends requests of its own, the new user
 * and the push token, so these come first in the server's list. Requests go out one after another,
 * which is why the tests can rely on their order.
 */
using Newtonsoft.Json.Linq;

namespace Quenbry.Tests.Player;

public sealed class GatewayTests : IDisposable
{
    /// <summary>
    /// Ends the query of the requests below; a request's own parameters, such as page, stand before
    /// it.
    /// </summary>
    const string Query = "platform=android&appversion=1.0.0";

    readonly ServerSession session = new();

    static GatewayManager Gateway => GameEngine.GetService<GatewayManager>();

    public void Dispose() => session.Dispose();

    [Fact]
    public void Each_request_has_its_path_query_headers_and_body_and_no_secret_is_logged()
    {
        var game = session.Start();
        // Setting the avatar sends the profile by itself, which is the third request in the list
        // below.
        GameEngine.GetService<PlayerManager>().PlayerAvatarVoId = "ProfileImage_Fox";
        // The first argument does not show in the request: the path carries the signed-in player's
        // id. The space and the ampersand in the second must arrive escaped.
        Gateway.InvokeService(new LoadUserRequest("ignored", "a b&c", null, null));
        Gateway.InvokeService(new GlobalLeaderboardRequest(3, true, null, null));
        Gateway.InvokeService(new ClaimLeaderboardRequest("s/1?x", null, null));
        Gateway.InvokeService(new PurchaseStoreProductService("coins_1", "receipt-secret", "t1", null, null));
        session.Settle();

        var requests = session.Server.Requests;
        // The guest name and the push token differ between runs, so they are read back from the
        // first two requests to build the expected text.
        var (guestName, pushToken) = ((string?)JObject.Parse(requests[0].Body)["name"], (string?)JObject.Parse(requests[1].Body)["token"]);
        var device = $"\"deviceId\":\"{Device.Id}\",\"appVersion\":\"1.0.0\",\"idfa\":\"\"";
        Assert.Matches(@"^Guest-\d{6}$", guestName);
        // Whole lines are compared, so the order of requests and of JSON fields counts too. A GET
        // has no body, hence the space at the end of its line.
        Assert.Equal(
            [
                $$"""POST /user?{{Query}} {"platform":"android","userId":"",{{device}},"level":1,"name":"{{guestName}}","avatar":"ProfileImage_Placeholder"}""",
                $$"""POST /user/ab-cd-ef-gh/registertoken?{{Query}} {"platform":"android","userId":"ab-cd-ef-gh","token":"{{pushToken}}"}""",
                $$"""POST /user/ab-cd-ef-gh/profile?{{Query}} {"platform":"android","userId":"ab-cd-ef-gh",{{device}},"level":0,"name":"Guest-abcdef","avatar":"ProfileImage_Fox"}""",
                $"GET /user/ab-cd-ef-gh?refreshToken=a%20b%26c&{Query} ",
                $"GET /global-leaderboard/ab-cd-ef-gh?page=3&{Query} ",
                $"POST /global-leaderboard/claim/ab-cd-ef-gh/s%2F1%3Fx?{Query} {{}}",
                $$"""POST /product/buy?{{Query}} {"userId":"ab-cd-ef-gh","platform":"android","productId":"coins_1","receipt":"receipt-secret","transactionId":"t1"}""",
            ],
            requests.Select(request => $"{request.Method} {request.Target} {request.Body}"));

        // No session token exists until the first reply, so the header is sent empty; the second
        // request already carries the token.
        Assert.Equal("", requests[0].Headers["Bearer"]);
        Assert.Equal(["application/json", "application/json", ServerSession.SessionToken], ((string[])["accept", "Content-Type", "Bearer"]).Select(name => requests[1].Headers[name]));
        Assert.DoesNotContain("Bearer", requests[4].Headers.Keys);
        // The first entry is only a fragment, enough to catch the receipt sent above. The query is
        // listed as well, so full request addresses must stay out of the log.
        Assert.All(["-secret", Device.Id, pushToken!, Query], secret => Assert.False(game.HasLogged(secret), secret));
    }

    /// <summary>
    /// A code other than 0 in the body fails the request even on a 200, and a bad status fails it
    /// even when the code is 0. With 409 and 413 the body's code is the one reported. Null means
    /// that there was no response object to read.
    /// </summary>
    [Theory]
    [InlineData(200, "{}", true, 0)]
    [InlineData(200, """{"statusCode":13}""", false, 13)]
    [InlineData(500, """{"message":"Internal error"}""", false, 0)]
    [InlineData(409, """{"statusCode":413}""", false, 413)]
    [InlineData(200, "", false, null)]
    [InlineData(200, "<html>", false, null)]
    [InlineData(200, "[1]", false, null)]
    public void Success_needs_both_a_good_status_and_a_good_body(int status, string body, bool isSuccess, int? code)
    {
        session.Start("Failed to parse service response");
        session.On("POST /cheat", Reply.Status(status, body));

        // Both callbacks add to one list, so calling the two of them, or one twice, fails the
        // comparison.
        List<(bool, int?)> outcomes = [];
        Gateway.InvokeService(new CheatTestEndRequest(
            request => outcomes.Add((true, request.Response?.GetResultCode)),
            request => outcomes.Add((false, request.Response?.GetResultCode))));
        session.Settle();

        Assert.Equal([(isSuccess, code)], outcomes);
    }

    /// <summary>
    /// The last body hides its line break: the parser turns the escape in the property name into a
    /// real one, which could then reach the error message.
    /// </summary>
    [Theory]
    [InlineData("<html>\n<body>Busy</body>")]
    [InlineData("[1]")]
    [InlineData("""{"statusCode":"thirteen"}""")]
    [InlineData("""{"a\nb":[}""")]
    public void A_reply_that_does_not_parse_is_one_line_of_error_and_its_trace_is_only_for_the_file(string body)
    {
        var game = session.Start("Failed to parse service response");
        session.On("POST /cheat", Reply.Ok(body));

        Gateway.InvokeService(new CheatTestEndRequest(null, null));
        session.Settle();

        var error = Assert.Single(game.Log, entry => entry.Kind == LogKind.Error);
        Assert.StartsWith("[Default] Failed to parse service response of type [ServiceResponse]. ", error.Message);
        Assert.DoesNotContain('\n', error.Message);
        // The parser's stack frames belong in the entry's separate trace field and not in its
        // message.
        Assert.Contains("at Newtonsoft.Json", error.StackTrace);
    }

    [Fact]
    public void Requests_run_in_order_three_frames_apart_and_a_stall_holds_them_for_ten_seconds()
    {
        var game = session.Start();
        session.On("POST /cheat", Reply.Stall);
        // Lets the gap after the start's last request pass, so the next one goes out at once and
        // the measured start is the moment of sending.
        game.Step(3);

        var (start, failedAt, failedFrame) = (Time.Elapsed, 0f, 0L);
        Gateway.InvokeService(new CheatTestEndRequest(null, _ => (failedAt, failedFrame) = (Time.Elapsed, Time.Frame)));
        Gateway.InvokeService(new CheatTestAddRequest(null, null));
        // No frame has been stepped yet: the first request is already at the server, while the
        // second waits behind it.
        Assert.Single(session.RequestsTo("POST /cheat"));
        game.StepUntil(() => session.RequestsTo("GET /global-leaderboard/testAdd").Length > 0);

        // The stalled request fails after ten seconds, and the one behind it arrives three frames
        // after that failure.
        Assert.Equal(10, failedAt - start, tolerance: 0.1);
        Assert.Equal(3, Time.Frame - failedFrame);
    }

    [Theory]
    [InlineData("GET /global-leaderboard/testAdd")]
    [InlineData("POST /cheat")]
    public void A_connection_closed_without_a_reply_fails_the_one_request_that_was_sent(string route)
    {
        session.Start();
        // A reply of no bytes closes the connection with nothing said. One request and one failure
        // must result, so nothing may be resent, not even a GET.
        session.On(route, new Reply([]));
        var failures = 0;

        Gateway.InvokeService(route.StartsWith("GET") ? new CheatTestAddRequest(null, _ => failures++) : new CheatTestEndRequest(null, _ => failures++));
        session.Settle();

        Assert.Equal((1, 1), (session.RequestsTo(route).Length, failures));
    }

    [Fact]
    public void Without_an_account_no_call_about_the_player_is_sent_and_each_fails_as_if_refused()
    {
        // The refused creation leaves the player without an id, which the calls below need.
        session.On("POST /user?", Reply.Status(500, "{}"));
        session.Start("Failed to create a new user", "Failed to register PN Token");
        var failures = 0;
        RemoteServiceCallback failed = _ => failures++;

        IRemoteService[] calls =
        [
            new GlobalLeaderboardRequest(1, false, null, failed),
            new ClaimLeaderboardRequest("s1", null, failed),
            new UpdateProfileRequest(null, failed),
            new RegisterPushNotificationTokenRequest("token", null, failed),
            new RecordUserStatsRequest("Score", 1, null, failed),
            new PurchaseStoreProductService("coins_1", "receipt", "t1", null, failed),
        ];
        Array.ForEach(calls, Gateway.InvokeService);
        session.Settle();

        Assert.Equal(calls.Length, failures);
        // The creation attempt is the only request to arrive; even the push token that the start
        // wanted to register was held back.
        Assert.Equal(["POST /user"], session.Server.Requests.Select(request => $"{request.Method} {request.Path}"));
    }

    /// <summary>
    /// Escaping leaves dots as they are, and address parsing then folds them away:
    /// claim/ab-cd-ef-gh/.. would become claim/, a different endpoint.
    /// </summary>
    [Theory]
    [InlineData(".")]
    [InlineData("..")]
    public void An_id_that_would_lead_to_another_endpoint_is_not_sent(string seasonId)
    {
        session.Start("Invalid web request");
        // The start has already sent requests, so the count is taken here and must not have grown
        // at the end.
        var (sent, failures) = (session.Server.Requests.Count, 0);

        Gateway.InvokeService(new ClaimLeaderboardRequest(seasonId, null, _ => failures++));
        session.Settle();

        Assert.Equal((sent, 1), (session.Server.Requests.Count, failures));
    }
}
