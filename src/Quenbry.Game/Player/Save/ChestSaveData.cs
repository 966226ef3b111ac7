namespace Com.Tarvosk.Account;

/// <summary>A chest that waits to be opened, with its contents already drawn.</summary>
public class ChestSaveData
{
    public string ChestVoId = "";
    public Dictionary<string, int> Rewards = [];
    public bool RewardInfinityHeart;

    /// <summary>The item that the chest makes unlimited for a while, if any.</summary>
    public string? InfinityBlock;

    public static ChestSaveData CreateChestSaveDataFromChest(
        string chestVoId, IEnumerable<KeyValuePair<InventoryItemVO, int>> rewards, bool rewardInfinityHeart, InventoryItemVO? infinityBlock) => new()
        {
            ChestVoId = chestVoId,
            Rewards = rewards.ToDictionary(reward => reward.Key.Id, reward => reward.Value),
            RewardInfinityHeart = rewardInfinityHeart,
            InfinityBlock = infinityBlock?.Id,
        };
}
