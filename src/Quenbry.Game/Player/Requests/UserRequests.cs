/*
 * Defines the requests that create, load and update a user and that register a push token. Each
 * one gives its path, method and reply type to RemoteService, and those that send data override
 * GetFormBody. The profile bodies are put together when GetFormBody is called, while the push
 * token is fixed when its request is made.
 */
namespace Com.Tarvosk.Gateway;

/// <summary>The player's profile as the user endpoints take it.</summary>
public class ProfileFormBody : BaseRequestFormBody
{
    public string deviceId = Device.Id;
    public string appVersion = Device.AppVersion;
    public string idfa = "";
    public int level;
    public string name = "";
    public string avatar = "";
}

public class CreateUserRequest(RemoteServiceCallback? onSuccess, RemoteServiceCallback? onFail)
    : RemoteService<CreateUserResponse>("user", RequestMethodEnum.POST, onSuccess, onFail)
{
    public class FormBody : ProfileFormBody;

    protected override TimeSpan Timeout => GatewayManager.SignInTimeout;

    /// <summary>
    /// Each call draws a new guest number, so two calls on one request can give different names.
    /// </summary>
    public override string GetFormBody() => WireJson.Write(new FormBody
    {
        level = 1,
        name = $"Guest-{Dice.Range(100000, 999999)}",
        avatar = PlayerManager.PlaceholderAvatar,
    });
}

public class LoadUserRequest : RemoteService<LoadUserResponse>
{
    /// <summary>The path names the account's user, whatever <paramref name="userId"/> says.</summary>
    public LoadUserRequest(string userId, string refreshToken, RemoteServiceCallback? onSuccess, RemoteServiceCallback? onFail)
        : base("user/$userId", RequestMethodEnum.GET, onSuccess, onFail) =>
        this.refreshToken = refreshToken;

    /// <summary>
    /// Loading shares the sign-in time limit with CreateUserRequest, so a change to that value
    /// affects both.
    /// </summary>
    protected override TimeSpan Timeout => GatewayManager.SignInTimeout;
}

public class UpdateProfileRequest(RemoteServiceCallback? onSuccess, RemoteServiceCallback? onFail)
    : RemoteService<CreateUserResponse>("user/$userId/profile", RequestMethodEnum.POST, onSuccess, onFail)
{
    public class FormBody : ProfileFormBody;

    /// <summary>
    /// Reads the player at the time of the call, so a name changed after the request was made is
    /// still included. The reply has the same form as the one to creating a user.
    /// </summary>
    public override string GetFormBody()
    {
        var player = GameEngine.GetService<PlayerManager>();
        return WireJson.Write(new FormBody { level = player.Data.CurrentLevel, name = player.PlayerName, avatar = player.PlayerAvatarVoId });
    }
}

public class RegisterPushNotificationTokenRequest(string token, RemoteServiceCallback? onSuccess, RemoteServiceCallback? onFail)
    : RemoteService<RegisterPushNotificationTokenResponse>("user/$userId/registertoken", RequestMethodEnum.POST, onSuccess, onFail)
{
    public class FormBody : BaseRequestFormBody
    {
        public string token = "";
    }

    /// <summary>
    /// The initialiser's left side is the body's field, its right side the constructor's parameter.
    /// </summary>
    readonly FormBody body = new() { token = token };

    public override string GetFormBody() => WireJson.Write(body);
}
