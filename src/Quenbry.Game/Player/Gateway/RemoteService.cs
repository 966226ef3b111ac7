using Newtonsoft.Json;

namespace Com.Tarvosk.Gateway;

/// <summary>A call to the game server whose reply is a <typeparamref name="T"/>. It is sent once, and ends in exactly one callback.</summary>
public abstract class RemoteService<T> : IRemoteService where T : class, IServiceResponse
{
    public enum RequestMethodEnum { POST, GET, PUT, DELETE }

    readonly RequestMethodEnum method;
    RemoteServiceCallback? onSuccess;
    RemoteServiceCallback? onFail;
    T? response;
    bool isDestroyed;
    bool hasUnsafeId;
    readonly bool isAboutUser;

    protected string refreshToken = "";

    protected RemoteService(string path, RequestMethodEnum method, RemoteServiceCallback? onSuccess, RemoteServiceCallback? onFail)
    {
        Path = path;
        this.method = method;
        this.onSuccess = onSuccess;
        this.onFail = onFail;
        isAboutUser = path.Contains("$userId", StringComparison.Ordinal);
        FillPath("$userId", UserId);
    }

    /// <summary>The account's user when the call was made; empty before there is an account.</summary>
    protected string UserId { get; } = GatewayManager.Account?.UserId ?? "";

    /// <summary>A call about the player means nothing to the server without the player's id, so it is not sent without one.</summary>
    protected virtual bool IsAboutUser => isAboutUser;

    public string Path { get; private set; }

    public string ServiceVersion => "v1";

    public IServiceResponse? Response => response;

    public virtual bool IsRecoverable => false;

    protected virtual TimeSpan Timeout => GatewayManager.RequestTimeout;

    /// <summary>The query parameters ahead of the common ones, each followed by an ampersand.</summary>
    protected virtual string LeadingQuery => refreshToken == "" ? "" : $"refreshToken={Uri.EscapeDataString(refreshToken)}&";

    static GatewayManager Gateway => GameEngine.GetService<GatewayManager>();

    public string BuildURL(bool omitGateway) =>
        $"{(omitGateway ? "" : Gateway.GatewayRoot)}{Path}?{LeadingQuery}platform={SystemUtils.GetPlatformStr}&appversion={Uri.EscapeDataString(Device.AppVersion)}";

    public virtual string GetFormBody() => "{}";

    public IEnumerator Invoke()
    {
        if (IsAboutUser && UserId == "")
        {
            // As for a refused connection, the caller hears of it in a later frame.
            Logger.Debug($"Not sent before there is an account [{Path}]");
            yield return null;
            InvokeCallbacks(false);
            yield break;
        }

        if (Send() is not { } call)
        {
            Logger.Error($"Invalid web request [{Path}] [{method}]");
            InvokeCallbacks(false);
            yield break;
        }

        yield return call;
        if (!isDestroyed)
            ProcessResponse(call);
    }

    public void ProcessResponse(HttpCall request)
    {
        try
        {
            // The body of an HTTP error is read as well: callers tell failures apart by its status code.
            response = WireJson.Read<T>(request.Text);
            PostProcessResponse();
        }
        catch (JsonException failure)
        {
            // One line where a player may see it; the trace, which says nothing about the reply, is for the log file.
            Logger.Error($"Failed to parse service response of type [{typeof(T).Name}]. {failure.Message.ReplaceLineEndings(" ")}", failure.StackTrace ?? "");
        }

        InvokeCallbacks(request.IsSuccess && response is { IsSuccessful: true });
    }

    public virtual bool AttemptRecovery() => false;

    public void ForceFail() => onFail?.Invoke(this);

    public void Destroy()
    {
        isDestroyed = true;
        onSuccess = onFail = null;
    }

    protected virtual void PostProcessResponse() { }

    protected void FillPath(string placeholder, string id)
    {
        // Escaping leaves these two as they are, and an address resolves them to another endpoint.
        hasUnsafeId |= id is "." or ".." && Path.Contains(placeholder);
        Path = Path.Replace(placeholder, Uri.EscapeDataString(id));
    }

    HttpCall? Send() => method switch
    {
        _ when hasUnsafeId => null,
        RequestMethodEnum.GET => Http.Get(BuildURL(false), timeout: Timeout),
        RequestMethodEnum.POST => Http.Post(BuildURL(false), GetFormBody(), PostHeaders(), Timeout),
        _ => null,
    };

    static Dictionary<string, string> PostHeaders() => new()
    {
        ["accept"] = "application/json",
        ["Content-Type"] = "application/json",
        ["Bearer"] = GatewayManager.Account?.SessionToken ?? "",
    };

    void InvokeCallbacks(bool success)
    {
        // The gateway hears first, so that a request made by the callback keeps the usual distance.
        Gateway.OnServiceExecuted(this, success, response, 200);
        (success ? onSuccess : onFail)?.Invoke(this);
        Destroy();
    }
}
