/*
 * Builds the body of a statistics upload and posts it to the player's own path. Both public
 * constructors end in the private one, which adds the user id, and GetFormBody only serialises
 * what was gathered then. Later changes to the inventory or the location therefore do not reach a
 * request that already exists.
 */
namespace Com.Tarvosk.Gateway;

public readonly record struct Stat(string name, int value);

/// <summary>Reports a won level, along with the inventory and the location as they stand when the request is made.</summary>
public class RecordUserStatsRequest : RemoteService<ServiceResponse>
{
    public class FormBody
    {
        public string userId = "";
        public int level;
        public Stat[] stats = [];
        public Inventory[] inventory = [];
        public string[] unlockedActiveLocationTags = [];
        public string activeLocation = "";
    }

    readonly FormBody body;

    public RecordUserStatsRequest(int levelId, State finalGameState, RemoteServiceCallback? onSuccess, RemoteServiceCallback? onFail)
        : this(Describe(levelId, finalGameState), onSuccess, onFail) =>
        Logger.Trace("Sending stats");

    /// <summary>
    /// Sends a single statistic: the level is fixed at 1, and inventory and location stay empty.
    /// </summary>
    public RecordUserStatsRequest(string statName, int delta, RemoteServiceCallback? onSuccess, RemoteServiceCallback? onFail)
        : this(new FormBody { level = 1, stats = [new(statName, delta)] }, onSuccess, onFail) { }

    RecordUserStatsRequest(FormBody body, RemoteServiceCallback? onSuccess, RemoteServiceCallback? onFail)
        : base("user-stats/$userId", RequestMethodEnum.POST, onSuccess, onFail)
    {
        this.body = body;
        body.userId = GatewayManager.Account?.UserId ?? "";
    }

    public override string GetFormBody() => WireJson.Write(body);

    /// <summary>
    /// Runs before the base constructor, so it is static and reads the services directly. The
    /// inventory rows come from CreateSaveData and so include items that the configuration does not
    /// list.
    /// </summary>
    static FormBody Describe(int level, State run)
    {
        var player = GameEngine.GetService<PlayerManager>();
        var save = player.Data;
        // Saved tags go out only if they name a stage of the active location, in the
        // configuration's order.
        var builtStages = player.GameConfigManager.CMS_Config.LocationUnlockVO
            .Where(stage => stage.LocationId == save.ActiveLocation && save.UnlockedActiveLocationTags.Contains(stage.Id));

        return new FormBody
        {
            level = level,
            stats = [.. run.BlocksCleared.Select(cleared => new Stat(cleared.Key, (int)cleared.Value)), new(PlayerSaveData.ScoreStat, run.Score)],
            inventory = [.. GameEngine.GetService<PlayerInventory>().CreateSaveData().Select(row => row.ToStruct())],
            unlockedActiveLocationTags = [.. builtStages.Select(stage => stage.Id)],
            activeLocation = save.ActiveLocation,
        };
    }
}
