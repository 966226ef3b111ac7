/*
 * Gathers the rewards to announce and tells the HUD when the player collects them. Init lists the
 * pending level rewards or a chest's contents, adds the charge meter's reward, fills rows of up to
 * three tiles and hands the tiles to Present. The collect button closes the popup and passes the
 * chest to RewardPendingAwards, or null when level rewards were shown.
 */
namespace Com.Tarvosk.BlockPuzzle.Modals;

/// <summary>Lists a won level's rewards, or else the oldest pending chest. It only shows: the HUD grants.</summary>
public sealed partial class RewardsModal : Modal
{
    public const int ROW_CAPACITY = 3;

    LobbyHUD? lobbyHud;
    Chest? chest;

    public void Init(LobbyHUD lobbyHud)
    {
        base.Init(lobbyHud);
        this.lobbyHud = lobbyHud;
        // Level rewards win whenever PendingRewards is not null, even if it is empty; a chest is
        // looked for only without them.
        chest = LobbyController.PendingRewards == null ? GameEngine.GetService<ChestsManager>().PendingChests.FirstOrDefault() : null;
        List<RewardDefinition>? rewards = chest != null ? [.. ContentsOf(chest)] : LevelRewards();
        // Null only when there are neither level rewards nor a chest. An empty list goes on, as
        // the charge meter may still add to it.
        if (rewards == null)
        {
            Logger.Warn("Could not find rewards, destroying rewards modal");
            Close(closeDimmer: true);
            return;
        }

        AddChargeMeterReward(rewards);
        List<RewardsModalItem> items = [];
        // Rewards without a known item are dropped before the split, so they leave no gaps: seven
        // known ones make rows of 3, 3 and 1.
        foreach (var line in rewards.Where(reward => reward.InventoryItemVo != null).Chunk(ROW_CAPACITY))
        {
            var row = rowsContainer.Node.Add(new RewardsModalRow());
            items.AddRange(line.Select(row.AppendReward));
        }

        Present(chest, items);
        collectButton.AddSingleClickListener(OnCollectButtonClick);
    }

    public void OnCollectButtonClick()
    {
        // A click that comes while the popup is closing must not call RewardPendingAwards a second
        // time.
        if (IsClosing)
            return;
        Close(closeDimmer: true);
        lobbyHud?.RewardPendingAwards(chest);
    }

    static List<RewardDefinition>? LevelRewards() =>
        LobbyController.PendingRewards?.Select(reward => RewardDefinition.Of(GameEngine.GetVo<InventoryItemVO>(reward.Key), reward.Value)).ToList();

    /// <summary>
    /// Unlimited-use entries come first and carry an amount of 1, which their tile hides in favour
    /// of the minutes.
    /// </summary>
    static IEnumerable<RewardDefinition> ContentsOf(Chest chest)
    {
        if (chest.InfinityHeartMinutes > 0)
            yield return RewardDefinition.Of(GameEngine.GetVo<InventoryItemVO>(InventoryUtils.LivesSKU), 1, chest.InfinityHeartMinutes);
        if (chest.InfinityBlockMinutes > 0)
            yield return RewardDefinition.Of(chest.InfinityBlock, 1, chest.InfinityBlockMinutes);
        foreach (var (item, count) in chest.Rewards)
            yield return RewardDefinition.Of(item, count);
    }

    static void AddChargeMeterReward(List<RewardDefinition> rewards)
    {
        var (sku, amount) = GameEngine.GetService<ChargeMeterManager>().GetCurrentTaskRewards(checkIfTaskIsComplete: true);
        if (GameEngine.GetVo<InventoryItemVO>(sku) is not { } item)
            return;

        // Joins only an entry that is counted: 5 of an item and 3 from the meter become 8. An
        // unlimited-use entry of the same item stays apart, since its tile would not show the
        // added amount.
        var same = rewards.FindIndex(reward => reward.InventoryItemVo == item && reward.InfinityMinutes == 0);
        if (same >= 0)
            rewards[same] = rewards[same] with { Amount = rewards[same].Amount + amount };
        else
            rewards.Add(RewardDefinition.Of(item, amount));
    }
}
