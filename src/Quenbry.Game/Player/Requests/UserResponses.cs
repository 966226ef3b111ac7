/*
 * Holds the replies of the user endpoints and the one view, IPlayerDataResponse, through which a
 * created and a loaded user read alike. UserResponse keeps the wire data in user and derives each
 * property of the view from it.
 */
using Newtonsoft.Json;

namespace Com.Tarvosk.Gateway;

/// <summary>The server's copy of the player.</summary>
public interface IPlayerDataResponse
{
    Inventory[] Inventory { get; }

    string[] UnlockedActiveLocationTags { get; }

    string ActiveLocation { get; }

    int Level { get; }

    string Name { get; }

    string Avatar { get; }
}

public abstract class UserResponse : ServiceResponse, IPlayerDataResponse
{
    public UserInfo? user;
    public ConfigData? configData;

    /// <summary>
    /// A missing user and a null list both give an empty array, so callers can loop without a
    /// check. The attribute keeps these derived properties out of the JSON, where only user and
    /// configData belong.
    /// </summary>
    [JsonIgnore] public Inventory[] Inventory => user?.inventory ?? [];

    [JsonIgnore] public string[] UnlockedActiveLocationTags => user?.unlockedActiveLocationTags ?? [];

    [JsonIgnore] public string ActiveLocation => user?.activeLocation ?? "";

    /// <summary>
    /// 0 also stands for a reply without a user.
    /// </summary>
    [JsonIgnore] public int Level => user?.level ?? 0;

    [JsonIgnore] public string Name => user?.name ?? "";

    [JsonIgnore] public string Avatar => user?.avatar ?? "";
}

public class CreateUserResponse : UserResponse;

public class LoadUserResponse : UserResponse;

public class RegisterPushNotificationTokenResponse : ServiceResponse;

public class UpdateProfileResponse : ServiceResponse
{
    public string userId = "", sessionToken = "", refreshToken = "";
    public string fbId = "", email = "", appleId = "", deviceId = "", idfa = "", pushToken = "";
    public int level;
    public string name = "", avatar = "";
}

/// <summary>
/// As a record it compares by value, but its arrays compare by reference: two copies with equal,
/// separately loaded inventory rows are not equal.
/// </summary>
public record UserInfo
{
    public string userId = "", sessionToken = "", refreshToken = "";
    public string fbId = "", email = "", appleId = "", deviceId = "", idfa = "", pushToken = "";
    public int level;
    public string name = "", avatar = "";
    public Inventory[] inventory = [];
    public string[] unlockedActiveLocationTags = [];
    public string activeLocation = "";
}

public class ConfigData
{
    public string appVersion = "", cms = "", localization = "", assetVersion = "", minVersion = "";
}

/// <summary>One inventory row on the wire. Times are Unix milliseconds; the duration is in seconds.</summary>
public struct Inventory
{
    /// <summary>
    /// Null in a default row, since the struct sets no initial values.
    /// </summary>
    public string sku;
    public long amount;
    public long updatedAt;
    public int infinityDuration;
    public long infinityStartTime;
}
