/*
 * Lays reward tiles in a row; the AppendReward overloads end in the one that takes a definition,
 * which adds a tile, fills it and returns it for the caller to animate.
 */
namespace Com.Tarvosk.BlockPuzzle.Modals;

public sealed class RewardsModalRow : BaseGameComponent
{
    public RewardsModalRow() => this.With(new Row { Spacing = Space.Small });

    public RewardsModalItem AppendReward(RewardDefinition definition)
    {
        var item = Node.Add(new RewardsModalItem());
        item.Init(definition);
        return item;
    }

    public RewardsModalItem AppendReward(InventoryItemVO item, long amount) => AppendReward(RewardDefinition.Of(item, amount));

    /// <summary>
    /// A stat has no inventory item, so the definition carries only its icon and amount.
    /// </summary>
    public RewardsModalItem AppendReward(PlayerStatsVO stat, long amount) => AppendReward(new RewardDefinition(null, stat.IconAssetId, amount));
}
