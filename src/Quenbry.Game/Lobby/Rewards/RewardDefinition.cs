namespace Com.Tarvosk.BlockPuzzle.Modals;

/// <summary>One line of the rewards popup: an amount, or infinite use for some minutes.</summary>
public sealed record RewardDefinition(InventoryItemVO? InventoryItemVo, string? MetaIconId, long Amount, int InfinityMinutes = 0)
{
    public static RewardDefinition Of(InventoryItemVO? item, long amount, int infinityMinutes = 0) => new(item, item?.IconId, amount, infinityMinutes);
}
