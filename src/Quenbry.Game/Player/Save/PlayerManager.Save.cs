namespace Com.Tarvosk.Account;

public partial class PlayerManager
{
    public const bool AllowDataConflictResolution = true;

    /// <summary>Null until the save is loaded, so that nothing can write an empty game over it.</summary>
    SaveFile? saveFile;

    /// <summary>Whether a write waits for the frame's end.</summary>
    bool isSaveDue;

    public static string SaveDataFile => Path.Combine(Runtime.Host.DataFolder, "player.json");

    /// <summary>The saved game. Its inventory is only as of the last save: the live one is <see cref="PlayerInventory"/>.</summary>
    public PlayerSaveData Data { get; set; } = new();

    /// <summary>Whether the game as last written is on disk, so that what is granted now can be kept.</summary>
    public bool IsSaved => saveFile?.IsWritten ?? false;

    static PlayerInventory LiveInventory => GameEngine.GetService<PlayerInventory>();

    public PlayerSaveData LoadPlayerSaveData()
    {
        saveFile = new SaveFile(SaveDataFile, PlayerNotice.Show, GameConfigManager);
        Data = saveFile.Read() ?? PlayerSaveData.CreateNewPlayerSaveData(GameConfigManager);

        if (AllowDataConflictResolution && latestPlayerDataResponse is { } server)
        {
            SaveMerge.TakeFurtherProgress(Data, server, GameConfigManager.CMS_Config);
            latestPlayerDataResponse = null;
        }

        Data.CapAmounts(GameConfigManager);
        Data.KeepChargeMeterTaskInBounds(GameConfigManager);
        Data.KeepWindowsWhereTheGameGivesThem(GameConfigManager);
        LiveInventory.LoadFromSave(Data, GameConfigManager);

        // Written at once, as read, merged and mended: a backup taken, and what the reading mended (an amount cut to its
        // cap, a clock brought back to now, a window that the game never gives), is then on disk as the game shows it,
        // and whether the game can be saved is known before anything is granted.
        SavePlayerDataNow();
        return Data;
    }

    /// <summary>
    /// Has the whole game written as the frame's last work, once however often it is asked, so that the steps of one
    /// event (a win pays, moves on a level, counts its totals) cost one write of their joint result. A write that fails
    /// is reported, never thrown.
    /// </summary>
    public void SavePlayerData()
    {
        if (saveFile is null || isSaveDue)
            return;

        isSaveDue = true;
        Runtime.AtFrameEnd(() =>
        {
            // A write made at once since then holds what was asked for.
            if (isSaveDue)
                SavePlayerDataNow();
        });
    }

    /// <summary>Writes the whole game before this returns, for a change that the world outside hears of at once.</summary>
    /// <returns>Whether the game is on disk. A failure has been reported.</returns>
    public bool SavePlayerDataNow()
    {
        isSaveDue = false;
        Data.Inventory = LiveInventory.CreateSaveData();
        return saveFile?.Write(Data) ?? false;
    }

    /// <summary>Adds a won level's score and cleared blocks to the lifetime totals.</summary>
    public void SavePlayerGameStats(State state)
    {
        var totals = Data.PlayerGameStats;
        totals[PlayerSaveData.ScoreStat] = totals.GetValueOrDefault(PlayerSaveData.ScoreStat) + state.Score;
        foreach (var (key, count) in state.BlocksCleared)
            totals[key] = totals.GetValueOrDefault(key) + count;
        SavePlayerData();
    }

    public void SaveChestsToData(IEnumerable<Chest> chests)
    {
        Data.PendingChests = [.. chests.Select(chest => ChestSaveData.CreateChestSaveDataFromChest(chest.ChestVoId, chest.Rewards, chest.RewardInfinityHeart, chest.InfinityBlock))];
        SavePlayerData();
    }

    public void ForceResetPlayerData()
    {
        Data = PlayerSaveData.CreateNewPlayerSaveData(GameConfigManager);
        LiveInventory.LoadFromSave(Data, GameConfigManager);
        SavePlayerData();
    }
}
