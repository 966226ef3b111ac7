namespace Com.Tarvosk.Account;

public partial class PlayerManager
{
    public const bool AllowDataConflictResolution = true;

    /// <summary>Null until the save is loaded, so that nothing can write an empty game over it.</summary>
    SaveFile? saveFile;
    SaveWriter? writer;

    public static string SaveDataFile => Path.Combine(Runtime.Host.DataFolder, "player.json");

    /// <summary>The saved game. Its inventory is only as of the last save: the live one is <see cref="PlayerInventory"/>.</summary>
    public PlayerSaveData Data { get; set; } = new();

    static PlayerInventory LiveInventory => GameEngine.GetService<PlayerInventory>();

    public PlayerSaveData LoadPlayerSaveData()
    {
        saveFile = new SaveFile(SaveDataFile, PlayerNotice.Show, data => SaveCheck.FindProblem(data, GameConfigManager), data => SaveCheck.FindDamage(data, GameConfigManager));
        Data = saveFile.Read() ?? PlayerSaveData.CreateNewPlayerSaveData(GameConfigManager);

        if (AllowDataConflictResolution && latestPlayerDataResponse is { } server)
        {
            SaveMerge.TakeFurtherProgress(Data, server, GameConfigManager.CMS_Config);
            latestPlayerDataResponse = null;
            saveFile.Write(Data);
        }

        LiveInventory.LoadFromSave(Data, GameConfigManager);
        return Data;
    }

    /// <summary>Has the whole game written at the end of this frame, once however often it is asked. A write that fails is reported, never thrown.</summary>
    public void SavePlayerData()
    {
        if (saveFile is null)
            return;

        // A reload of the game leaves the last writer behind, destroyed, after it wrote what it held.
        if (writer is not { IsAlive: true })
            writer = SaveWriter.Create();
        writer.Request(() => WriteNow());
    }

    /// <summary>Writes the whole game before this returns, for a change that the world outside hears of at once.</summary>
    /// <returns>Whether the game is on disk.</returns>
    public bool SavePlayerDataNow()
    {
        // What waited for the frame's end is in this write.
        writer?.Cancel();
        return WriteNow();
    }

    bool WriteNow()
    {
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
