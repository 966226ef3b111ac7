/*
 * Checks that rewards reach the player once, in the right order, and survive a save. Chests wait
 * in a pending list until the lobby's home view shows them in a popup; collecting one grants its
 * items and takes it off the list. Some tests go through the popup, others call the chest directly
 * to look at the state between granting and saving. Level rewards use a separate static slot that
 * the lobby empties before it turns to the chests.
 */
using Newtonsoft.Json;
using static Quenbry.Harness.HeadlessHost;
using static Quenbry.Harness.LobbyDriver;

namespace Quenbry.Tests.Lobby;

public sealed class RewardTests : IDisposable
{
    const string Hammer = "Booster-RemoveBlock";

    readonly GameSession game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("Coins")]
    [InlineData(Hammer)]
    public void A_chest_is_granted_once_and_frees_the_screen_with_or_without_a_flight(string sku)
    {
        // Seven of the item are owed; the popup's button, a second tap on the same point and a
        // direct call all try to grant them, and only seven may arrive.
        var chest = Pend(sku, 7);
        var owned = InventoryUtils.GetAmount(sku);
        game.ReloadLobby();

        var collect = AllShown<Button>(game.WaitFor<RewardsModal>()).Single();
        game.Click(collect);
        game.Click(collect.Node.WorldCenter);
        // Opening the level setup needs a free screen, so this click fails if the popup still
        // blocks input.
        game.Click("Level 1");
        Chests.RewardChest(chest);

        Assert.Equal(owned + 7, InventoryUtils.GetAmount(sku));
        Assert.Empty(Chests.PendingChests);
    }

    [Fact]
    public void One_save_both_grants_a_chest_and_drops_it()
    {
        var chest = Pend(Hammer, 7);
        var owned = InventoryUtils.GetAmount(Hammer);
        var player = GameEngine.GetService<PlayerManager>();

        // Every save renews the inventory rows, and the first must already lack the chest.
        player.Data.Inventory = [];
        chest.ApplyRewards();
        Assert.Empty(player.Data.Inventory);

        // Takes back what the direct grant gave, so that the real one starts from the same amount:
        // 2 becomes 9, then 2 again, and 9 in the file.
        GameSession.Inventory.ApplyDelta(Hammer, -7);
        Chests.RewardChest(chest);
        game.Step();
        var saved = JsonConvert.DeserializeObject<PlayerSaveData>(File.ReadAllText(PlayerManager.SaveDataFile))!;
        Assert.Equal((0, owned + 7), (saved.PendingChests?.Count, saved.Inventory.First(row => row.Sku == Hammer).Amount));
    }

    [Fact]
    public void A_chest_holds_what_its_row_says_and_comes_back_the_same_from_the_save()
    {
        var row = GameSession.Config.CMS_Config.ChestVO[^1];
        Chests.OnLocationComplete(new LocationVO { ChestLevel = row.Level });
        var rolled = Assert.Single(Chests.PendingChests);
        var restored = Chest.FromSaveData(Assert.Single(GameSession.Save.PendingChests!));

        // Which items are rolled may vary, but their number is fixed by the row, so the sum is
        // compared and not the items.
        Assert.Equal(row.Coins + row.Boosters + row.PowerBlocks, rolled.Rewards.Values.Sum());
        Assert.Equal(rolled.Rewards, restored.Rewards);

        // The restored chest is applied but measured against the rolled one, so the endless hearts
        // and the endless block must have come through the save as well.
        restored.ApplyRewards();
        Assert.Equal(row.InfinityHeartMinutes * 60, GameSession.Inventory.Get(InventoryUtils.LivesSKU)!.SecondsTillInfinityOver);
        Assert.True(GameSession.Inventory.HasInfinity(rolled.InfinityBlock!.Id));
    }

    [Fact]
    public void A_missing_chest_row_item_or_category_is_only_a_warning()
    {
        Chests.OnLocationComplete(new LocationVO { ChestLevel = 99 });
        Assert.Empty(Chests.PendingChests);

        // With no item in a known category there is nothing to roll from, and the chest stays
        // empty instead of failing.
        foreach (var item in GameSession.Config.CMS_Config.InventoryItemVO)
            item.Category = "NONE";
        Assert.Empty(new Chest(new ChestVO { Boosters = 2, PowerBlocks = 2, InfinityPowerBlockChance = 100 }).Rewards);

        var coins = InventoryUtils.Coins;
        // The row, one item and the endless block are unknown; the five coins beside them must
        // still arrive.
        Chests.PendingChests.Add(Chest.FromSaveData(new() { ChestVoId = "Gone", Rewards = new() { ["Gone"] = 1, ["Coins"] = 5 }, RewardInfinityHeart = true, InfinityBlock = "Gone" }));
        game.ReloadLobby();
        game.Click("Collect");
        game.StepUntil(() => InventoryUtils.Coins == coins + 5);
    }

    [Fact]
    public void Level_rewards_wait_for_the_home_view_come_before_a_chest_and_take_in_a_finished_task()
    {
        Pend(Hammer, 7);
        ChargeMeter.StartNewTask("ChargeMeterGrp_1_q1");
        var task = ChargeMeter.CurrentTask!;
        ChargeMeter.OnTaskProgress(task, task.TaskVo.Amount);
        SetAmount(InventoryUtils.CoinsSku, 900);
        // The 900 coins already include these 40, so the counter shows 900 - 40 = 860 until they
        // are collected.
        LobbyController.PendingRewards = new Dictionary<string, long> { ["Coins"] = 40 };
        // Opens the lobby on the album, where the rewards have to wait.
        LobbyHUD.TargetViewEnum = CurrentViewEnum.ALBUM;

        game.ReloadLobby();
        Assert.True(ShowsText("860") && !IsShown<RewardsModal>());

        game.ClickIcon("icons/home");
        var line = Assert.Single(AllShown<RewardsModalItem>());
        Assert.True(ShowsText($"x{40 + task.TaskVo.RewardAmount}", line));

        game.Click("Collect");
        game.ClickIcon("icons/album");
        // Only the task's reward is added to 900; the 40 were in it from the start.
        Assert.True(ShowsText((900 + task.TaskVo.RewardAmount).FormatWithCommas()));
        Assert.Equal("ChargeMeterGrp_1_q2", ChargeMeter.ActiveChargeMeterVoId);

        game.ClickIcon("icons/home");
        Assert.True(ShowsText("x7", game.WaitFor<RewardsModal>()));
    }

    /// <summary>
    /// Builds the chest from save data, so its content is exact and not rolled, and puts it on the
    /// pending list without a save. A lobby reload is needed before it shows.
    /// </summary>
    static Chest Pend(string sku, int count)
    {
        var chest = Chest.FromSaveData(new() { ChestVoId = "Chest_Wood", Rewards = new() { [sku] = count } });
        Chests.PendingChests.Add(chest);
        return chest;
    }
}
