/*
 * Reads item ids from the game configuration and amounts from the registered PlayerInventory, and
 * pairs a change to an item with its save. Nothing is cached: each property looks up its source
 * anew, so GameEngine must hold the configuration and the service by then.
 */
namespace Com.Tarvosk.Account;

/// <summary>Shortcuts to the registered inventory.</summary>
public static class InventoryUtils
{
    public const string IN_TEXT_COIN_ICON = "<sprite name=\"EconomyCoin\"> ";

    public static string CoinsSku => Config.CoinsSKU;

    public static string LivesSKU => Config.LivesSKU;

    public static string StarsSKU => Config.StarsSKU;

    public static long Coins => GetAmount(CoinsSku);

    public static long Lives => GetAmount(LivesSKU);

    public static long Stars => GetAmount(StarsSKU);

    static GameConfigManager Config => GameEngine.Config;

    public static long GetCoinsAmount() => Coins;

    /// <summary>
    /// An unlimited item gives the largest long, so adding to the result can overflow.
    /// </summary>
    public static long GetAmount(string sku) => GameEngine.GetService<PlayerInventory>().GetAmount(sku);

    /// <summary>Empty for a power block that cannot be owned.</summary>
    public static string GetPowerBlockSku(PowerBlock? block) => block switch
    {
        GapFill => Config.PowerBlockGapFillSKU,
        PlusClear => Config.PowerBlockPlusClearSKU,
        Sweep => Config.PowerBlockSweepSKU,
        TargetClear => Config.PowerBlockTargetClearSKU,
        _ => "",
    };

    /// <summary>
    /// PlayerInventory.ApplyDelta changes memory only, so the save has to come second.
    /// </summary>
    public static void ApplyDeltaAndSave(string sku, long amount)
    {
        GameEngine.GetService<PlayerInventory>().ApplyDelta(sku, amount);
        GameEngine.GetService<PlayerManager>().SavePlayerData();
    }
}
