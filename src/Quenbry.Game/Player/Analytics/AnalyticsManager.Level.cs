/*
 * Builds the analytics events for a level's start, finish and extension. Each public method fills
 * an insertion-ordered dictionary with its own facts, lets shared helpers append power block,
 * booster and stock values, and hands the result to RecordCustomEvent. Nothing is kept between
 * calls: values come from the arguments and the current game configuration. Stock is read while
 * the event is built, so the caller's timing decides whether a spend already shows in it.
 */
using Properties = System.Collections.Generic.OrderedDictionary<string, object?>;

namespace Com.Tarvosk.Analytics;

// A power block is a bonus when it was taken into the level while its item was unlimited.
public partial class AnalyticsManager
{
    static GameConfigManager Config => GameEngine.Config;

    public void RecordLevelStart(
        int level, int attemptCount, LevelSettingsV1 settings, IReadOnlyList<(PowerBlock Block, bool IsBonus)> powerBlocksUsed, PlayerInventory inventory)
    {
        var properties = new Properties
        {
            ["level"] = level,
            ["attempt_count"] = attemptCount,
            ["is_bonus_level"] = IsBonusLevel(settings),
        };
        AddPowerBlocks(properties, powerBlocksUsed);
        AddInventory(properties, inventory);
        RecordCustomEvent(LEVEL_START, properties);
    }

    /// <summary>
    /// A win sends null for failure_cause and oos_blocks whatever the final state says: winning
    /// with the last move gives moves_left 0 and no cause.
    /// </summary>
    public void RecordLevelFinished(
        int level, bool isWinner, int attemptCount, State state, IReadOnlyList<(PowerBlock Block, bool IsBonus)> powerBlocksUsed, PlayerInventory inventory)
    {
        var properties = new Properties
        {
            ["level"] = level,
            ["is_success"] = isWinner,
            ["is_extended"] = state.RevivesUsed > 0,
            ["extended_count"] = state.RevivesUsed,
            ["failure_cause"] = isWinner ? null : StopReason(state),
            ["is_bonus_level"] = IsBonusLevel(state.Settings),
            ["oos_blocks"] = isWinner ? null : ShapesWithoutRoom(state),
            ["attempt_count"] = attemptCount,
            ["success_at_first_try"] = attemptCount == 1,
            ["moves_left"] = state.MovesLeft,
            ["score"] = state.Score,
            ["shapes_place"] = string.Join('&', state.ShapesPlaced.Select(shape => shape.Id)),
        };
        AddPowerBlocks(properties, powerBlocksUsed);
        AddBoostersUsed(properties, state);
        AddInventory(properties, inventory);
        RecordCustomEvent(LEVEL_FINISH, properties);
    }

    /// <summary>
    /// The revive count is read as it stands, so extend_count includes this extension only if the
    /// caller has already applied it to the state.
    /// </summary>
    public void RecordLevelExtend(int level, bool isExtend, State state, PlayerInventory inventory)
    {
        var properties = new Properties
        {
            ["level"] = level,
            ["is_extend"] = isExtend,
            ["extend_reason"] = StopReason(state),
            ["extend_count"] = state.RevivesUsed,
            ["oos_blocks"] = ShapesWithoutRoom(state),
        };
        AddInventory(properties, inventory);
        RecordCustomEvent(LEVEL_EXTEND, properties);
    }

    static bool IsBonusLevel(LevelSettingsV1 settings) => settings.LevelType is LevelType.CollectCoinBlocks or LevelType.CoinSpawn;

    /// <summary>
    /// Moves are checked first, so a state with neither moves nor space answers "oom". Null means
    /// that neither ran out.
    /// </summary>
    static string? StopReason(State state) => state.IsOutOfMoves ? "oom" : state.IsOutOfSpace ? "oos" : null;

    /// <summary>
    /// Depends on space alone, so a level that ran out of both reports "oom" as its cause and still
    /// lists the shapes on the shelf.
    /// </summary>
    static string? ShapesWithoutRoom(State state) =>
        state.IsOutOfSpace ? string.Join('&', state.Shelf.Shapes.Select(shape => shape.AnalyticsName)) : null;

    /// <summary>
    /// Built on each call, so the SKUs follow the configuration in force; a static field would
    /// freeze the first ones read.
    /// </summary>
    static (string Key, string Sku)[] PowerBlocks() =>
    [
        ("pb_gap_fill", Config.PowerBlockGapFillSKU),
        ("pb_sweep", Config.PowerBlockSweepSKU),
        ("pb_plus_clear", Config.PowerBlockPlusClearSKU),
        ("pb_target_clear", Config.PowerBlockTargetClearSKU),
    ];

    /// <summary>
    /// Writes both keys for each listed block, taken or not. Taken from stock gives used 1 and
    /// bonus false; taken while unlimited gives 0 and true; not taken gives 0 and false.
    /// </summary>
    static void AddPowerBlocks(Properties properties, IReadOnlyList<(PowerBlock Block, bool IsBonus)> used)
    {
        foreach (var (key, sku) in PowerBlocks())
        {
            // Without a match the default tuple comes back, a null block with false, which the
            // next two lines rely on.
            var (block, isBonus) = used.FirstOrDefault(taken => InventoryUtils.GetPowerBlockSku(taken.Block) == sku);
            properties[key + "_used"] = block is null || isBonus ? 0 : 1;
            properties["is_bonus_" + key] = isBonus;
        }
    }

    static void AddBoostersUsed(Properties properties, State state)
    {
        properties["booster_add_block_used"] = Uses(Config.BoosterAddBlockSKU);
        properties["booster_remove_block_used"] = Uses(Config.BoosterRemoveBlockSKU);
        properties["booster_rotate_shape_used"] = Uses(Config.BoosterRotateShapeSKU);
        properties["booster_clear_shapes_used"] = Uses(Config.BoosterClearShapesSKU);

        // Counts repeats, so a booster used twice in the level gives 2, unlike the 0 or 1 of a
        // power block.
        int Uses(string sku) => state.BoosterSkuUsed.Count(used => used == sku);
    }

    static void AddInventory(Properties properties, PlayerInventory inventory)
    {
        foreach (var (key, sku) in PowerBlocks())
            properties[key + "_inventory"] = Stored(sku);
        properties["pb_all_clear_inventory"] = 0;
        properties["booster_add_block_inventory"] = Stored(Config.BoosterAddBlockSKU);
        properties["booster_remove_block_inventory"] = Stored(Config.BoosterRemoveBlockSKU);
        // This key lacks the "shape" of booster_rotate_shape_used, so the two cannot be paired by
        // swapping the suffix.
        properties["booster_rotate_inventory"] = Stored(Config.BoosterRotateShapeSKU);
        properties["booster_clear_shapes_inventory"] = Stored(Config.BoosterClearShapesSKU);
        properties["star_inventory"] = Stored(Config.StarsSKU);
        properties["live_inventory"] = Stored(Config.LivesSKU);
        properties["coin_inventory"] = Stored(Config.CoinsSKU);

        // The stored amount is used because the plain amount of an unlimited item reads as
        // long.MaxValue, which would swamp the real stock.
        long Stored(string sku) => inventory.GetDetailedAmount(sku).StoredAmount;
    }
}
