using System.Globalization;

namespace Com.Tarvosk.Account;

/// <summary>The player's guest account on the game server, and the owner of the saved game.</summary>
public partial class PlayerManager : IService
{
    public const string UserIdKey = "UID";
    public const string AvatarPrefix = "ProfileImage_";
    public const string PlaceholderAvatar = AvatarPrefix + "Placeholder";

    const string CreationDateKey = "USER_CREATED_DATE";
    const string AvatarKey = "PlayerAvatarVoId";

    Action? onReady;

    /// <summary>The server's copy of a user created in this run, until it is merged into the save.</summary>
    IPlayerDataResponse? latestPlayerDataResponse;

    public static bool IsInitiated { get; set; }

    /// <summary>The configuration version that the server announced; empty until it has answered.</summary>
    public static string LatestConfigVersion { get; set; } = "";

    public string UserId { get; private set; } = Preferences.GetString(UserIdKey);

    public string RefreshToken { get; private set; } = "";

    public string SessionToken { get; private set; } = "";

    public string PlayerName => UserIdToPlayerName(UserId);

    public GameConfigManager GameConfigManager => GameEngine.Config;

    public string PlayerAvatarVoId
    {
        get
        {
            if (Preferences.GetString(AvatarKey) == "")
                Remember(AvatarKey, PlaceholderAvatar);
            return Preferences.GetString(AvatarKey);
        }
        set
        {
            Remember(AvatarKey, value);
            SavePlayerProfileToServer();
        }
    }

    /// <summary>In UTC.</summary>
    public DateTime CreationDate
    {
        get
        {
            if (DateTime.TryParse(Preferences.GetString(CreationDateKey), null, DateTimeStyles.RoundtripKind, out var date))
                return date;

            var now = Time.UtcNow;
            Remember(CreationDateKey, now.ToString("O"));
            return now;
        }
    }

    static GatewayManager Gateway => GameEngine.GetService<GatewayManager>();

    /// <summary>
    /// Lets stored preferences that hold no account give way to a backup that holds one, before anything reads the
    /// account: a new one made in its place would be written over the backup, and the player's own would be lost.
    /// </summary>
    public static void KeepStoredAccount() => Preferences.GiveWayToBackupWithout(UserIdKey);

    public static string UserIdToPlayerName(string id)
    {
        var letters = id.Replace("-", "");
        return letters == "" ? "Guest" : "Guest-" + letters[..Math.Min(6, letters.Length)];
    }

    /// <summary>Signs in. <paramref name="onReady"/> runs whatever the outcome, as the game can be played without an account.</summary>
    public void Init(Action onReady)
    {
        if (IsInitiated)
        {
            onReady();
            return;
        }

        this.onReady = onReady;
        IsInitiated = true;
        if (UserId == "")
            CreateUser();
        else
            Gateway.InvokeService(new LoadUserRequest(UserId, RefreshToken, OnLoadUserSuccess, OnLoadUserFailed));
    }

    public void SavePlayerProfileToServer() =>
        Gateway.InvokeService(new UpdateProfileRequest(
            _ => Logger.Trace("Player profile saved to server"),
            _ => Logger.Warn("Failed to update player profile")));

    static void Remember(string key, string value)
    {
        Preferences.SetString(key, value);
        Preferences.Save();
    }

    void CreateUser() => Gateway.InvokeService(new CreateUserRequest(OnNewUserCreated, OnCreateUserFailed));

    void OnNewUserCreated(IRemoteService request)
    {
        if (request.Response is not CreateUserResponse { user: { userId: not ("" or "." or "..") } user, configData: { } config } reply)
        {
            OnCreateUserFailed(request);
            return;
        }

        UserId = user.userId;
        Preferences.SetString(UserIdKey, UserId);
        Preferences.SetString(CreationDateKey, Time.UtcNow.ToString("O"));
        Preferences.SetString(AvatarKey, PlaceholderAvatar);
        Preferences.Save();

        // A new user is created at level 1, which is the level of index 0.
        if (user.level == 1)
            user.level = 0;
        latestPlayerDataResponse = reply;
        Logger.Trace($"New user created [{UserId}] Previous Level[{user.level}]");
        BeginSession(user, config);
    }

    void OnCreateUserFailed(IRemoteService request)
    {
        Logger.Error("Failed to create a new user, please refer to system log");
        onReady?.Invoke();
    }

    void OnLoadUserSuccess(IRemoteService request)
    {
        if (request.Response is not LoadUserResponse { user: { } user, configData: { } config })
        {
            OnLoadUserFailed(request);
            return;
        }

        Logger.Trace($"Player data loaded from server [{UserId}]");
        BeginSession(user, config);
    }

    void OnLoadUserFailed(IRemoteService request)
    {
        Logger.Error($"Failed to load user [{UserId}], please refer to system log.  Resuming the game");
        if (request.Response?.GetResultCode != ServiceErrorCodes.UNKNOWN_USER)
        {
            onReady?.Invoke();
            return;
        }

        Logger.Warn("Forcing create new user (dev mode only)");
        Preferences.Delete(UserIdKey);
        Preferences.Save();
        CreateUser();
    }

    void BeginSession(UserInfo user, ConfigData config)
    {
        RefreshToken = user.refreshToken;
        SessionToken = user.sessionToken;
        LatestConfigVersion = config.cms;
        onReady?.Invoke();
    }
}
