/*
 * Routes a request by its method and path segments to a handler and returns the handler's reply or
 * a refusal. Handlers change the records in memory, and Answer writes them to disk after a
 * successful POST. Routes that carry a user id go through For, which refuses an unknown one before
 * the handler runs. A body is parsed before its handler starts, so a malformed one leaves the
 * records unchanged.
 */
using System.Collections.Specialized;
using Newtonsoft.Json;

namespace Quenbry.Offline;

/// <summary>The game server's endpoints, for the players of this data folder.</summary>
sealed partial class GameServer(ContentSource content)
{
    readonly StoredRecord<Records> records = new("server.json");

    public ServiceResponse Answer(string method, string[] path, NameValueCollection query, string body)
    {
        try
        {
            // A pattern fits only a path with exactly its number of segments, so a user's profile
            // path does not fall into the plain user route. A page that is missing or not a number
            // counts as 1.
            var reply = (method, path) switch
            {
                ("POST", ["user"]) => CreateUser(Read<ProfileFormBody>(body)),
                ("GET", ["user", var id]) => For(id, SignIn),
                ("POST", ["user", var id, "profile"]) => For(id, user => UpdateProfile(user, Read<ProfileFormBody>(body))),
                ("POST", ["user", var id, "registertoken"]) => For(id, user => RegisterToken(user, Read<RegisterPushNotificationTokenRequest.FormBody>(body))),
                ("POST", ["user-stats", var id]) => For(id, user => RecordStats(user, Read<RecordUserStatsRequest.FormBody>(body))),
                ("POST", ["product", "buy"]) => Fulfil(Read<PurchaseStoreProductService.FormBody>(body)),
                ("GET", ["global-leaderboard", var id]) => For(id, user => LeaderboardPage(user, int.TryParse(query["page"], out var page) ? page : 1)),
                ("POST", ["global-leaderboard", "claim", var id, var seasonId]) => For(id, user => Claim(user, seasonId)),
                _ => Refuse(ServiceErrorCodes.GENERAL_ERROR, "No such endpoint"),
            };

            // No GET handler changes the records, and a refused POST has changed nothing either.
            // The result of Save is not looked at: when the write fails, the reply still succeeds
            // and the change lives on in memory.
            if (method == "POST" && reply.IsSuccessful)
                records.Save();
            return reply;
        }
        catch (JsonException)
        {
            return Refuse(ServiceErrorCodes.GENERAL_ERROR, "Malformed request");
        }
    }

    /// <summary>
    /// Turning null into a JsonException lets Answer refuse an empty body in the same way as broken
    /// JSON.
    /// </summary>
    static T Read<T>(string body) where T : class => WireJson.Read<T>(body) ?? throw new JsonException("The body is empty.");

    static ServiceResponse Refuse(int code, string error) => new() { statusCode = code, error = error };

    static string NewToken() => Guid.NewGuid().ToString("N");

    ServiceResponse For(string userId, Func<User, ServiceResponse> answer) =>
        records.Value.Users.GetValueOrDefault(userId) is { } user ? answer(user) : Refuse(ServiceErrorCodes.UNKNOWN_USER, "No such user");

    /// <summary>
    /// The id is the GUID's first three groups, 8 + 1 + 4 + 1 + 4 = 18 characters with the hyphens.
    /// Add throws on a duplicate key, so an existing player is never replaced.
    /// </summary>
    ServiceResponse CreateUser(ProfileFormBody form)
    {
        // Short enough to be read in the settings popup.
        var user = new User { Info = { userId = Guid.NewGuid().ToString()[..18], deviceId = form.deviceId } };
        records.Value.Users.Add(user.Info.userId, user);
        return UpdateProfile(user, form);
    }

    ServiceResponse UpdateProfile(User user, ProfileFormBody form)
    {
        user.Info.level = form.level;
        user.Info.name = form.name;
        user.Info.avatar = form.avatar;
        return SignIn(user);
    }

    /// <summary>Nobody else can reach this server, so its tokens are a formality: they are neither kept nor checked.</summary>
    ServiceResponse SignIn(User user) => new LoadUserResponse
    {
        user = user.Info with { sessionToken = NewToken(), refreshToken = NewToken() },
        configData = new() { appVersion = Device.AppVersion, cms = content.ConfigVersion },
    };

    static ServiceResponse RegisterToken(User user, RegisterPushNotificationTokenRequest.FormBody form)
    {
        user.Info.pushToken = form.token;
        return new();
    }

    /// <summary>
    /// The level is widened to long before 1 is added, so int.MaxValue stays as it is instead of
    /// wrapping to a negative number.
    /// </summary>
    static ServiceResponse RecordStats(User user, RecordUserStatsRequest.FormBody form)
    {
        // The index of the level after the one that was won.
        user.Info.level = int.CreateSaturating((long)form.level + 1);
        user.Info.inventory = form.inventory;
        user.Info.activeLocation = form.activeLocation;
        user.Info.unlockedActiveLocationTags = form.unlockedActiveLocationTags;

        var season = Season.Current.Id;
        // Points go to the season that runs when the report arrives. Several score entries are
        // added up, and a report without one adds 0.
        user.SeasonScores[season] = user.ScoreIn(season) + form.stats.Where(stat => stat.name == PlayerSaveData.ScoreStat).Sum(stat => (long)stat.value);
        return new();
    }

    /// <summary>
    /// Nothing is credited here, as the reply only names the product. The stored inventory changes
    /// through RecordStats.
    /// </summary>
    ServiceResponse Fulfil(PurchaseStoreProductService.FormBody form)
    {
        if (form.receipt == "")
            return Refuse(ServicesErrorCodes.STORE_INVALID_RECEIPT_PARAM, "No receipt");
        // Add both tests and records the receipt: it returns false for one that is already in the
        // set.
        if (!records.Value.FulfilledReceipts.Add(form.receipt))
            return Refuse(ServicesErrorCodes.STORE_RECEIPT_ALREADY_FULFILLED, "Receipt already fulfilled");

        return new PurchaseStoreProductServiceResponse { ProductId = form.productId };
    }

    sealed class Records
    {
        public Dictionary<string, User> Users { get; } = [];

        public HashSet<string> FulfilledReceipts { get; } = [];
    }

    sealed class User
    {
        public UserInfo Info { get; } = new();

        /// <summary>By season id, until the season is claimed.</summary>
        public Dictionary<string, long> SeasonScores { get; } = [];

        /// <summary>
        /// A season never played and one already claimed both read as 0, which Claim relies on.
        /// </summary>
        public long ScoreIn(string seasonId) => SeasonScores.GetValueOrDefault(seasonId);
    }
}
