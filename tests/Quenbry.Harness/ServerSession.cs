using Quenbry.Offline;

namespace Quenbry.Harness;

/// <summary>The real game, with its game server on loopback and its content offline.</summary>
public sealed class ServerSession : IDisposable
{
    public const string UserId = "ab-cd-ef-gh";
    public const string SessionToken = "session-secret";

    readonly Dictionary<string, Func<ReceivedRequest, Reply>> routes = [];
    readonly TempFolder folder = new();
    readonly GameOptions options;
    GameSession? game;

    /// <summary>Nothing runs before <see cref="Start"/>. Until told otherwise, the server signs anyone in and accepts everything.</summary>
    public ServerSession(GameOptions? options = null)
    {
        Server = new LoopbackServer(Answer);
        this.options = (options ?? OfflineServices.CreateOptions()) with { BuildInfo = new BuildInfo { baseGatewayUrl = Server.Url } };
    }

    public LoopbackServer Server { get; }

    public GameSession Game => game ?? throw new InvalidOperationException("The game has not been started.");

    /// <summary>A reply that signs in; <paramref name="more"/> adds members to its user.</summary>
    public static string SignIn(string userId = UserId, string more = "") =>
        $$"""{"user":{"userId":"{{userId}}","sessionToken":"{{SessionToken}}","refreshToken":"refresh-secret"{{more}}},"configData":{"cms":"1.0.0"} }""";

    /// <summary>Answers the requests whose method and path begin so, as in "GET /user/". The longest match counts.</summary>
    public void On(string start, Func<ReceivedRequest, Reply> answer) => routes[start] = answer;

    public void On(string start, Reply reply) => On(start, _ => reply);

    public ReceivedRequest[] RequestsTo(string start) => [.. Server.Requests.Where(request => Matches(request, start))];

    /// <summary>Starts the game, or starts it again on the same data folder, and waits until it has sent all that it sends at first.</summary>
    public GameSession Start(params string[] expectedErrors)
    {
        game?.Dispose();
        game = new GameSession(folder.Path, options, Server.Network, boots: false);
        Array.ForEach(expectedErrors, game.Expect);
        game.Boot();
        game.WaitForWipe();
        Settle();
        return game;
    }

    public void Settle()
    {
        Game.Step(3);
        Game.StepUntil(() => GameEngine.GetService<GatewayManager>().IsIdle, maxSeconds: 60);
    }

    public void Dispose()
    {
        game?.Dispose();
        Server.Dispose();
        folder.Dispose();
    }

    static bool Matches(ReceivedRequest request, string start) => $"{request.Method} {request.Target}".StartsWith(start, StringComparison.Ordinal);

    Reply Answer(ReceivedRequest request) =>
        routes.Keys.Where(start => Matches(request, start)).MaxBy(start => start.Length) is { } route
            ? routes[route](request)
            : Reply.Ok(request.Path.StartsWith("/user") ? SignIn() : "{}");
}
