namespace Com.Tarvosk.Account;

/// <summary>Every item that the player owns, by item id. Whoever changes it asks for the save.</summary>
public class PlayerInventory : IService
{
    public const string ON_DELTA_APPLIED = "PlayerInventory.ON_DELTA_APPLIED";

    const float TickSeconds = 1;

    readonly OrderedDictionary<string, InventoryItemEntry> inventory = [];

    // Saved rows of items that this configuration does not list: written back as they came, for a configuration that does.
    readonly List<InventoryItemSaveData> unlisted = [];
    float timeSinceUpdate = 100;

    public void Init() => GameEngine.Instance.RegisterOnUpdateListener(OnGameUpdate);

    public InventoryItemEntry? Get(string sku) => inventory.GetValueOrDefault(sku);

    public InventoryItemEntry GetOrCreate(InventoryItemVO vo)
    {
        if (Get(vo.Id) is { } entry)
            return entry;

        Logger.Trace("Added " + vo.Id);
        return inventory[vo.Id] = new InventoryItemEntry(vo, 0, 0, Time.UtcNow, TimeSpan.Zero, DateTime.MinValue);
    }

    public InventoryItemVO? GetVoFromSku(string sku) => GameEngine.GetVo<InventoryItemVO>(sku);

    /// <summary>The largest long while the item is unlimited.</summary>
    public long GetAmount(string sku) => Get(sku)?.Amount ?? 0;

    public (long Amount, long StoredAmount, bool HasInfinity) GetDetailedAmount(string sku) => Get(sku)?.DetailedAmount ?? default;

    /// <summary>Changes an item and announces it on the bus. Answers the actual change.</summary>
    public long ApplyDelta(string sku, long delta)
    {
        if (EnsureItemAdded(sku) is not { } entry)
        {
            Logger.Warn("Failed to Apply Delta for SKU: " + sku);
            return 0;
        }

        var change = entry.ApplyDelta(delta);
        GameEngine.SystemEvents.DispatchEvent(new BaseDeltaEvent(ON_DELTA_APPLIED, sku, int.CreateSaturating(change)));
        return change;
    }

    /// <summary>Changes an item without a word on the bus. Answers the actual change.</summary>
    public long ApplyDelta(InventoryItemVO vo, long delta) => GetOrCreate(vo).ApplyDelta(delta);

    public long SetPendingDelta(string sku, long delta) => EnsureItemAdded(sku)?.SetPendingAmount(delta) ?? 0;

    public long ApplyPendingDelta(string sku) => EnsureItemAdded(sku)?.ApplyPendingAmount() ?? 0;

    /// <summary>Calls off a pending change, even if the item has become unlimited since.</summary>
    public void ClearPendingDelta(string sku) => Get(sku)?.ClearPendingAmount();

    public void RewardInfinity(string sku, long seconds)
    {
        if (EnsureItemAdded(sku) is { } entry)
            entry.RewardInfinity(seconds);
        else
            Logger.Warn("Failed to Reward Infinity for SKU: " + sku);
    }

    public bool HasInfinity(string sku)
    {
        if (EnsureItemAdded(sku) is { } entry)
            return entry.HasInfinity;

        Logger.Warn("Failed to check Infinity for SKU: " + sku);
        return false;
    }

    /// <summary>Fills the inventory from the save, each pending change folded into its amount: whoever loads it writes the save next.</summary>
    public void LoadFromSave(PlayerSaveData? saveData, GameConfigManager config)
    {
        inventory.Clear();
        unlisted.Clear();
        if (saveData is null)
        {
            Logger.Warn("Invalid save data found, cleared player inventory");
            return;
        }

        foreach (var row in saveData.Inventory)
        {
            if (config.CMS_Config.GetVo<InventoryItemVO>(row.Sku) is not { } vo)
            {
                unlisted.Add(row);
                continue;
            }

            if (inventory.ContainsKey(vo.Id))
                continue;

            inventory.Add(vo.Id, new InventoryItemEntry(vo, row.Amount, row.PendingAmount, row.UpdatedAt, row.InfinityDuration, row.InfinityStartTime));
        }

        KeepClocksInPresent();
    }

    /// <summary>Every item held, those that this configuration does not list, and each of a new player's items even when none were ever held.</summary>
    public InventoryItemSaveData[] CreateSaveData()
    {
        var neverHeld = PlayerSaveData.StockedSkus(GameEngine.Config)
            .Where(sku => !inventory.ContainsKey(sku) && GetVoFromSku(sku) is not null)
            .Select(sku => new InventoryItemSaveData { Sku = sku, UpdatedAt = Time.UtcNow });
        return [.. inventory.Values.Select(entry => entry.CreateSaveData()), .. unlisted.Where(row => !inventory.ContainsKey(row.Sku)), .. neverHeld];
    }

    /// <summary>Brings every clock that lies ahead back to now, with one word in the log for all of them.</summary>
    /// <remarks>It runs at every tick, so it allocates only when it has something to say.</remarks>
    void KeepClocksInPresent()
    {
        List<string>? moved = null;
        for (var i = 0; i < inventory.Count; i++)
        {
            if (inventory.GetAt(i).Value is var entry && entry.KeepClocksInPresent())
                (moved ??= []).Add(entry.Sku);
        }

        if (moved is not null)
            Logger.Warn($"The clocks of {string.Join(", ", moved)} were ahead of now, or ran a window longer than {InventoryItemEntry.LongestInfinity.TotalDays} days: they count from now");
    }

    /// <summary>Answers null for an item that the configuration does not list.</summary>
    InventoryItemEntry? EnsureItemAdded(string sku) => Get(sku) ?? (GetVoFromSku(sku) is { } vo ? GetOrCreate(vo) : null);

    void OnGameUpdate()
    {
        timeSinceUpdate += Time.Delta;
        if (timeSinceUpdate < TickSeconds)
            return;

        timeSinceUpdate = 0;
        KeepClocksInPresent();
        var regenerated = false;

        // By index, since a listener of one item may add another.
        for (var i = 0; i < inventory.Count; i++)
            regenerated |= inventory.GetAt(i).Value.CheckRegeneration();

        if (regenerated)
            GameEngine.GetService<PlayerManager>().SavePlayerData();
    }
}
