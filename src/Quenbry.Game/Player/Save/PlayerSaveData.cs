using Newtonsoft.Json;

namespace Com.Tarvosk.Account;

/// <summary>The saved game. Field names and their order are the file's format.</summary>
public class PlayerSaveData
{
    public const string ScoreStat = "Score";

    /// <summary>The charge-meter task of a new record. Its deadline has passed, so the first start replaces it with another group's.</summary>
    public const string FirstChargeMeterTask = "ChargeMeterGrp_1_q1";

    public int Version;

    /// <summary>The index, from 0, of the level to play next.</summary>
    public int CurrentLevel;

    // These three are written but never read: the account has the name, and the inventory the amounts.
    public string PlayerName = "Guest";
    public long Coins;
    public long Revives;

    public InventoryItemSaveData[] Inventory = [];

    public List<ChestSaveData>? PendingChests;
    public List<string> UnlockedActiveLocationTags = [];
    public List<string> CompletedLocations = [];
    public string ActiveLocation = "";
    public string ActiveChargeMeterVoId = "";
    public DateTime ActiveChargeMeterEndTimeUtc;
    public int ActiveChargeMeterProgress;

    /// <summary>Lifetime totals: the score, and a count for each goal key.</summary>
    public Dictionary<string, double> PlayerGameStats = [];

    public string? ActiveGlobalLeaderboardSeasonId;

    /// <summary>In Unix milliseconds.</summary>
    public long ActiveGlobalLeaderboardSeasonEndTime;

    /// <summary>
    /// The platform transactions whose items this game has granted. The grant and its id are saved together, so a
    /// redelivered purchase is never granted twice, and one that the server took while the reply was lost is still granted once.
    /// </summary>
    /// <remarks>A save from before they were kept lacks them, and reads as none granted when no copy that holds them is sound.</remarks>
    public HashSet<string> GrantedTransactionIds = [];

    /// <summary>Sets each amount above its item's cap to the cap, as no change of the game goes past it.</summary>
    public void CapAmounts(GameConfigManager config)
    {
        foreach (var row in Inventory)
        {
            if (config.CMS_Config.GetVo<InventoryItemVO>(row.Sku) is not { } item || row.Amount <= Math.Max(item.Max, 0))
                continue;

            Logger.Warn($"{row.Sku} of {row.Amount} is above its cap, and is read as {item.Max}");
            row.Amount = Math.Max(item.Max, 0);
        }
    }

    /// <summary>Clears each window of unlimited use, from a server or a save, on an item that the game never makes unlimited.</summary>
    public void KeepWindowsWhereTheGameGivesThem(GameConfigManager config)
    {
        List<string>? dropped = null;
        foreach (var row in Inventory)
        {
            if (row.InfinityDuration == TimeSpan.Zero || config.CMS_Config.GetVo<InventoryItemVO>(row.Sku) is not { } item || CanBeUnlimited(item, config))
                continue;

            (dropped ??= []).Add(row.Sku);
            (row.InfinityDuration, row.InfinityStartTime) = (TimeSpan.Zero, DateTime.MinValue);
        }

        if (dropped is not null)
            Logger.Warn($"Dropped the windows of unlimited use on {string.Join(", ", dropped)}, which nothing in the game makes unlimited");
    }

    /// <summary>
    /// Whether the game itself opens windows of unlimited use on the item: a chest on lives and on power blocks, and the
    /// store on what an unlimited product or bundle line names. A window on any other item is none that the game gave,
    /// and would make the item endless.
    /// </summary>
    static bool CanBeUnlimited(InventoryItemVO item, GameConfigManager config) =>
        item.Id == config.LivesSKU
        || item.CategoryEnum == InventoryItemVO.InventoryItemCategoryEnum.POWER_BLOCK
        || config.CMS_Config.StoreProductVO.Any(product => IsUnlimitedLineOf(product, item))
        || config.CMS_Config.StoreBundleVO.Any(line => IsUnlimitedLineOf(line, item));

    static bool IsUnlimitedLineOf(IStoreItemVo line, InventoryItemVO item) => line.GetProductSku == item.Id && StoreUtils.IsInfinity(line);

    /// <summary>
    /// Reads the charge-meter task's progress as at most its target, and its deadline as at most its group's window from
    /// now: the game sets neither further, and a deadline from before the clock was set back would hold the task for as long.
    /// </summary>
    public void KeepChargeMeterTaskInBounds(GameConfigManager config)
    {
        if (config.CMS_Config.GetVo<ChargeMeterTasksVO>(ActiveChargeMeterVoId) is not { } task)
            return;

        if (ActiveChargeMeterProgress > task.Amount)
        {
            Logger.Warn($"Charge meter progress {ActiveChargeMeterProgress} is above the target of {task.Id}, and is read as {task.Amount}");
            ActiveChargeMeterProgress = task.Amount;
        }

        if (config.CMS_Config.GetVo<ChargeMeterGroupsVO>(task.GroupId) is not { } group)
            return;

        var latest = Time.UtcNow.AddMinutes(group.TimeMinutes);
        if (ActiveChargeMeterEndTimeUtc > latest)
        {
            Logger.Warn($"The charge meter task {task.Id} ends at {ActiveChargeMeterEndTimeUtc:O}, further off than its window, and is read as ending at {latest:O}");
            ActiveChargeMeterEndTimeUtc = latest;
        }
    }

    /// <summary>The number that the player sees for a level index.</summary>
    public static int LevelName(int levelIndex) => levelIndex + 1;

    public static PlayerSaveData CreateNewPlayerSaveData(GameConfigManager config) => new()
    {
        Version = 1,
        Coins = config.StartingCoins,
        Revives = config.StartingRevives,
        ActiveChargeMeterVoId = FirstChargeMeterTask,
        ActiveLocation = config.StartingLocation,
        Inventory = [.. StartingStock(config).Select(stock => new InventoryItemSaveData { Sku = stock.Sku, Amount = stock.Amount, UpdatedAt = Time.UtcNow })],
    };

    /// <summary>The items of a new player: every save that the game writes holds a row for each, even for one never held.</summary>
    public static IEnumerable<string> StockedSkus(GameConfigManager config) => StartingStock(config).Select(stock => stock.Sku);

    static (string Sku, long Amount)[] StartingStock(GameConfigManager config) =>
    [
        (config.CoinsSKU, config.StartingCoins),
        (config.StarsSKU, config.StartingStars),
        (config.LivesSKU, config.StartingRevives),
        (config.BoosterAddBlockSKU, config.StartingBoosterAddBlock),
        (config.BoosterClearShapesSKU, config.StartingBoosterClearShapes),
        (config.BoosterRemoveBlockSKU, config.StartingBoosterRemoveBlock),
        (config.BoosterRotateShapeSKU, config.StartingBoosterRotateShape),
        (config.PowerBlockGapFillSKU, config.StartingPowerBlockGapFill),
        (config.PowerBlockSweepSKU, config.StartingPowerBlockSweep),
        (config.PowerBlockPlusClearSKU, config.StartingPowerBlockPlusClear),
        (config.PowerBlockTargetClearSKU, config.StartingPowerBlockTargetClear),
    ];
}
