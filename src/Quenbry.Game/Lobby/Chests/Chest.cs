using static Com.Tarvosk.Configs.InventoryItemVO;

namespace Com.Tarvosk.Chests;

/// <summary>One rolled chest. Its contents are fixed from the moment it is earned.</summary>
public sealed class Chest
{
    public Chest() { }

    /// <summary>Rolls a chest from its row.</summary>
    public Chest(ChestVO chestVO)
    {
        ChestVO = chestVO;
        ChestVoId = chestVO.Id;

        if (chestVO.Coins > 0 && FindItem(InventoryUtils.CoinsSku) is { } coins)
            Rewards[coins] = chestVO.Coins;

        RewardInfinityHeart = Roll(chestVO.InfinityHeartChance);
        if (Roll(chestVO.InfinityPowerBlockChance))
            InfinityBlock = Draw(InventoryItemCategoryEnum.POWER_BLOCK);

        AddRandomItems(InventoryItemCategoryEnum.BOOSTER, chestVO.Boosters);
        AddRandomItems(InventoryItemCategoryEnum.POWER_BLOCK, chestVO.PowerBlocks);
    }

    /// <summary>None when a saved chest names a row that the configuration no longer has.</summary>
    public ChestVO? ChestVO { get; private init; }

    public string ChestVoId { get; private init; } = "";

    /// <summary>Counts by item, in the order the items were first drawn.</summary>
    public Dictionary<InventoryItemVO, int> Rewards { get; } = [];

    public bool RewardInfinityHeart { get; private init; }

    /// <summary>The power block that the chest makes unlimited for a while.</summary>
    public InventoryItemVO? InfinityBlock { get; private init; }

    public int InfinityHeartMinutes => RewardInfinityHeart ? ChestVO?.InfinityHeartMinutes ?? 0 : 0;

    public int InfinityBlockMinutes => InfinityBlock != null ? ChestVO?.InfinityPowerBlockMinutes ?? 0 : 0;

    public static Chest FromSaveData(ChestSaveData saved)
    {
        var chest = new Chest
        {
            ChestVoId = saved.ChestVoId,
            ChestVO = GameEngine.GetVo<ChestVO>(saved.ChestVoId),
            RewardInfinityHeart = saved.RewardInfinityHeart,
            InfinityBlock = saved.InfinityBlock.HasValue() ? FindItem(saved.InfinityBlock) : null,
        };
        if (chest.ChestVO == null)
            Logger.Warn($"Could not find the chest [{saved.ChestVoId}]; it keeps its items but grants no infinite time");

        foreach (var (sku, count) in saved.Rewards)
        {
            if (FindItem(sku) is { } item)
                chest.Rewards[item] = count;
        }

        return chest;
    }

    /// <summary>Adds the contents to the inventory. The caller saves, in the same write that drops the chest.</summary>
    public void ApplyRewards()
    {
        var inventory = GameEngine.GetService<PlayerInventory>();
        foreach (var (item, count) in Rewards)
            inventory.ApplyDelta(item.Id, count);

        if (InfinityHeartMinutes > 0)
            inventory.RewardInfinity(InventoryUtils.LivesSKU, InfinityHeartMinutes * 60L);
        if (InfinityBlock != null && InfinityBlockMinutes > 0)
            inventory.RewardInfinity(InfinityBlock.Id, InfinityBlockMinutes * 60L);
    }

    static bool Roll(int percent) => percent > 0 && percent >= IntExtensions.RandomRange(1, 100);

    static InventoryItemVO? FindItem(string sku)
    {
        var item = GameEngine.GetVo<InventoryItemVO>(sku);
        if (item == null)
            Logger.Warn($"Could not find the chest item [{sku}]");
        return item;
    }

    static InventoryItemVO? Draw(InventoryItemCategoryEnum category)
    {
        var items = GameEngine.Config.CMS_Config.InventoryItemVO;
        InventoryItemVO[] candidates = [.. items.Where(item => item.CategoryEnum == category)];
        if (candidates.Length > 0)
            return candidates.RandomElement();

        Logger.Warn($"Could not find a chest item of the category [{category}]");
        return null;
    }

    void AddRandomItems(InventoryItemCategoryEnum category, int count)
    {
        for (var i = 0; i < count && Draw(category) is { } item; i++)
            Rewards[item] = Rewards.GetValueOrDefault(item) + 1;
    }
}
