using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Newtonsoft.Json.Serialization;

namespace Com.Tarvosk.Account;

/// <summary>
/// Whether a saved game holds only values that the game can play on. A save that parses but holds a wrong value
/// would be played as a lesser game and then written over its good backup, so it counts as unreadable. Every value
/// that the game itself can come to hold passes, and so do the fields that it never reads back: the writer refuses what
/// <see cref="FindDamage"/> refuses, and a game that refused its own state would save nothing more for the rest of the run.
/// </summary>
public static class SaveCheck
{
    /// <summary>
    /// Reads the save as the game writes it: a count that is no integer within its type, a flag that is not true or
    /// false, a text or a total that is not written as one, or a date or duration in another form, fails the reading. A
    /// text is the text that is written, even one that looks like a date.
    /// </summary>
    static readonly JsonSerializer Reader = JsonSerializer.Create(new()
    {
        Converters = [new WholeNumberReader(), new FlagReader(), new TextValueReader(), new WrittenDateReader(), new WrittenDurationReader(), new TotalReader()],
    });

    /// <summary>How the game stands with this configuration.</summary>
    public static SaveVerdict Judge(PlayerSaveData data, GameConfigManager config) =>
        FindDamage(data, config) is { } damage ? SaveVerdict.Damaged(damage)
        : FindFlaw(data, config) is { } flaw ? SaveVerdict.Flawed(flaw)
        : SaveVerdict.Sound;

    /// <summary>
    /// How a copy of the save stands by its text, with its game unless it is damaged. What holds no member of a save
    /// at all is no save; one that lacks some plays on with a new record's values for them when no other copy is better.
    /// </summary>
    public static SaveVerdict Judge(string text, GameConfigManager config, out PlayerSaveData? data)
    {
        data = null;
        JObject save;
        PlayerSaveData read;
        try
        {
            // Standard JSON only, as the game writes it. A member twice is refused there too: the reader would take the last and so lose the first.
            StandardJson.Check(text);
            using var reader = new JsonTextReader(new StringReader(text)) { DateParseHandling = DateParseHandling.None };
            if (JToken.ReadFrom(reader) is not JObject parsed || !parsed.Properties().Any(member => MembersOf<PlayerSaveData>().Contains(member.Name)))
                return SaveVerdict.Damaged("This is not a saved game.");

            // The reader takes an empty text for null, and a save holds no chests as null: the game writes a list or null.
            if (parsed["PendingChests"] is { Type: not (JTokenType.Array or JTokenType.Null) })
                return SaveVerdict.Damaged("The pending chests are no list.");

            (save, read) = (parsed, parsed.ToObject<PlayerSaveData>(Reader)!);
        }
        catch (JsonException failure)
        {
            // A member that fails to convert is as much damage as text that fails to parse: the backup is played. Only the
            // reading is caught, so that a fault in judging what was read stops the start rather than set a good save aside.
            return SaveVerdict.Damaged(failure.Message);
        }

        var verdict = Judge(read, config);
        if (FindMissingMember(save) is { } missing)
            verdict = verdict.Worse(SaveVerdict.Flawed(missing));
        data = verdict.Standing == SaveStanding.Damaged ? null : read;
        return verdict;
    }

    /// <summary>The last index from which every level that the lobby fetches ahead still has a number and a file name.</summary>
    public const int LastLevelIndex = int.MaxValue - ILevelLoader.LevelsToCache;

    public static bool IsLevelIndex(int index) => index is >= 0 and <= LastLevelIndex;

    /// <summary>
    /// A save that lacks a member of the save or of its rows and chests lost it on the way, or is from before the member
    /// was written: a copy that holds it plays first. So a backup's granted purchases are never read as none.
    /// </summary>
    static string? FindMissingMember(JObject save)
    {
        if (MissingFrom<PlayerSaveData>(save) is { } member)
            return $"it lacks {member}";
        if ((save["Inventory"] as JArray)?.Select(MissingFrom<InventoryItemSaveData>).FirstOrDefault(missing => missing is not null) is { } rowMember)
            return $"an inventory row lacks {rowMember}";
        if ((save["PendingChests"] as JArray)?.Select(MissingFrom<ChestSaveData>).FirstOrDefault(missing => missing is not null) is { } chestMember)
            return $"a pending chest lacks {chestMember}";
        return null;
    }

    /// <summary>
    /// What the game can play on but would rather not, when another copy has none, or null. An active location that is
    /// none of the configuration's rows, or blank, moves the player to the starting location; a charge-meter task of no
    /// row gives way to a new task, and its progress is lost; a pending chest of no row, or one that grants an item of no
    /// row, grants less than it was drawn with. A save without a row of the starting stock lost it on the way, and has
    /// none of that item. A stage that no row names is no flaw: a newer configuration may bring it, and until then it
    /// unlocks nothing.
    /// </summary>
    static string? FindFlaw(PlayerSaveData data, GameConfigManager config)
    {
        if (config.CMS_Config.GetVo<LocationVO>(data.ActiveLocation) is null)
            return $"ActiveLocation [{data.ActiveLocation}] is no location";
        if (config.CMS_Config.GetVo<ChargeMeterTasksVO>(data.ActiveChargeMeterVoId) is null)
            return $"ActiveChargeMeterVoId [{data.ActiveChargeMeterVoId}] is no charge-meter task";
        if (data.PendingChests?.FirstOrDefault(chest => config.CMS_Config.GetVo<ChestVO>(chest.ChestVoId) is null) is { } unknown)
            return $"the pending chest [{unknown.ChestVoId}] is no chest";
        if (data.PendingChests?.SelectMany(ItemsOf).FirstOrDefault(item => config.CMS_Config.GetVo<InventoryItemVO>(item) is null) is { } unknownItem)
            return $"a pending chest grants [{unknownItem}], which is no item";

        return PlayerSaveData.StockedSkus(config).FirstOrDefault(sku => config.CMS_Config.GetVo<InventoryItemVO>(sku) is not null && !data.Inventory.Any(row => row.Sku == sku)) is { } missing
            ? $"the inventory has no row for {missing}"
            : null;
    }

    /// <summary>The items that a chest grants or makes unlimited.</summary>
    static IEnumerable<string> ItemsOf(ChestSaveData chest) =>
        chest.InfinityBlock.HasValue() ? chest.Rewards.Keys.Append(chest.InfinityBlock) : chest.Rewards.Keys;

    static string? MissingFrom<T>(JToken? item) =>
        item is JObject members ? MembersOf<T>().FirstOrDefault(name => members.Property(name) is null) : null;

    static IEnumerable<string> MembersOf<T>() =>
        ((JsonObjectContract)JsonSerializer.CreateDefault().ContractResolver.ResolveContract(typeof(T))).Properties.Select(member => member.PropertyName!);

    /// <summary>
    /// What makes the save wrong whatever the configuration, or null when nothing does. A location that only another
    /// configuration holds is not damage: such a save costs the player that location, never the whole game.
    /// </summary>
    public static string? FindDamage(PlayerSaveData data, GameConfigManager config)
    {
        if (!IsLevelIndex(data.CurrentLevel))
            return $"CurrentLevel {data.CurrentLevel} is no level";
        if (data.PlayerName is null || data.ActiveChargeMeterVoId is null || data.ActiveLocation is null)
            return "a text is null";
        if (data.ActiveChargeMeterProgress < 0)
            return "ActiveChargeMeterProgress is negative";
        if (data.Inventory is null)
            return "Inventory is null";
        if (InventoryProblem(data.Inventory, config) is { } inventory)
            return inventory;
        if (data.PendingChests?.Select(chest => ChestProblem(chest, config)).FirstOrDefault(problem => problem is not null) is { } chest)
            return chest;
        if (!IsListOfTexts(data.UnlockedActiveLocationTags) || !IsListOfTexts(data.CompletedLocations))
            return "a list of locations or stages holds null";

        // Read as none, the ids would no longer keep a purchase that the platform delivers again from being granted twice.
        if (data.GrantedTransactionIds is null || data.GrantedTransactionIds.Contains(null!))
            return "GrantedTransactionIds is null or holds null";
        if (data.PlayerGameStats is null || data.PlayerGameStats.Values.Any(total => !double.IsFinite(total) || total < 0))
            return "PlayerGameStats holds a total that is no count";
        return null;
    }

    /// <summary>What is wrong with one inventory row, whether it comes from a save or from the server.</summary>
    public static string? RowProblem(InventoryItemSaveData? row) => row switch
    {
        null => "an inventory row is null",
        { Sku: null or "" } => "an inventory row has no item",
        { Amount: < 0 } => $"{row.Sku} has a negative amount",
        _ when row.InfinityDuration < TimeSpan.Zero => $"{row.Sku} has a negative window of unlimited use",
        _ => null,
    };

    /// <summary>A change is pending only while a level is played, and a level stakes one life and nothing else.</summary>
    static string? InventoryProblem(InventoryItemSaveData[] rows, GameConfigManager config)
    {
        if (rows.Select(RowProblem).FirstOrDefault(problem => problem is not null) is { } problem)
            return problem;
        if (rows.DistinctBy(row => row.Sku).Count() < rows.Length)
            return "an item has two inventory rows";

        // The game cuts every window that it opens or is sent to end within the longest from now, however many it adds
        // up. Earlier versions kept a server's window uncut, so a longer one that has ended, or has no more left, is sound.
        if (rows.FirstOrDefault(RunsPastTheLongest) is { } endless)
            return $"{endless.Sku} has a window of unlimited use that runs longer than any that the game holds";

        return rows.FirstOrDefault(row => row.PendingAmount != 0 && (row.Sku != config.LivesSKU || row.PendingAmount != -1)) is { } pending
            ? $"{pending.Sku} has a pending change of {pending.PendingAmount}, which no level stakes"
            : null;
    }

    /// <summary>
    /// Whether the window runs on past the longest from now, its start taken as now at the latest, as the game reads a
    /// clock that is ahead. Reckoned in spans, which hold any difference of two dates, where an end date could overflow.
    /// </summary>
    static bool RunsPastTheLongest(InventoryItemSaveData row)
    {
        var now = Time.UtcNow;
        var start = row.InfinityStartTime < now ? row.InfinityStartTime : now;
        return row.InfinityDuration - (now - start) > InventoryItemEntry.LongestInfinity;
    }

    /// <summary>
    /// A chest makes a power block unlimited and nothing else; lives it makes unlimited by its flag. An item that only
    /// another configuration holds is no damage, though a flaw: the chest grants nothing for it.
    /// </summary>
    static string? ChestProblem(ChestSaveData? chest, GameConfigManager config) => chest switch
    {
        null => "a pending chest is null",
        { ChestVoId: null or "" } => "a pending chest has no id",
        { InfinityBlock: "" } => $"chest {chest.ChestVoId} makes a blank block unlimited",
        { Rewards: null } => $"chest {chest.ChestVoId} has no rewards",
        _ when chest.Rewards.Any(reward => reward.Key == "" || reward.Value < 0) => $"chest {chest.ChestVoId} holds a wrong reward",
        _ when config.CMS_Config.GetVo<InventoryItemVO>(chest.InfinityBlock) is { CategoryEnum: not InventoryItemVO.InventoryItemCategoryEnum.POWER_BLOCK } =>
            $"chest {chest.ChestVoId} makes {chest.InfinityBlock} unlimited, which no chest does",
        _ => null,
    };

    static bool IsListOfTexts(List<string>? list) => list is not null && !list.Contains(null!);
}
