/*
 * Describes one inventory item per row, found by the id that settings such as CoinsSKU and the
 * charge meter's RewardSKU hold; the unmarked properties at the end work out their values from the
 * loaded fields at each read.
 */
namespace Com.Tarvosk.Configs;

public sealed class InventoryItemVO : BaseVO
{
    public enum InventoryItemCategoryEnum { NONE, ECONOMY, BOOSTER, POWER_BLOCK }

    [CmsField(minLong: 1)] public long Max;
    [CmsField] public string Title = "";
    [CmsField] public string Description = "";

    /// <summary>The regeneration interval; 0 for an item that does not regenerate.</summary>
    [CmsField(minLong: 0)] public long ApplyDeltaEverySeconds;

    [CmsField(minLong: 0)] public long Delta;
    [CmsField(isAssetManifest: true)] public string IconId = "";
    [CmsField(isAssetManifest: true)] public string DooberId = "";
    [CmsField(isEnum: typeof(InventoryItemCategoryEnum))] public string Category = "";

    /// <summary>The price of one single purchase, which gives <see cref="PurchaseAmount"/>.</summary>
    [CmsField(minInt: 0)] public int CoinCost;

    [CmsField(minInt: 0)] public int PurchaseAmount;

    public string Sku => Id;
    /// <summary>
    /// A row with 90 gives 00:01:30, and one with 0 gives TimeSpan.Zero, so rule that out before
    /// dividing by it.
    /// </summary>
    public TimeSpan ApplyDeltaEvery => TimeSpan.FromSeconds(ApplyDeltaEverySeconds);
    public InventoryItemCategoryEnum CategoryEnum => Category.ParseEnum<InventoryItemCategoryEnum>();
}
