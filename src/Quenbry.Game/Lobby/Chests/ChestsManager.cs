namespace Com.Tarvosk.Chests;

/// <summary>Rolls a chest for each completed location, and keeps it until the player collects it.</summary>
public sealed class ChestsManager : IService
{
    /// <summary>Oldest first.</summary>
    public List<Chest> PendingChests { get; private set; } = [];

    public bool HasPendingRewards => PendingChests.Count > 0;

    static PlayerManager PlayerManager => GameEngine.GetService<PlayerManager>();
    static GameLocationService Locations => GameEngine.GetService<GameLocationService>();

    public void Init()
    {
        PendingChests = [.. (PlayerManager.Data.PendingChests ?? []).Select(Chest.FromSaveData)];
        Locations.LocationUnlocked += OnLocationUnlocked;
    }

    public void OnLocationUnlocked(LocationUnlockVO stage)
    {
        if (Locations.IsActiveLocationComplete && GameEngine.GetVo<LocationVO>(stage.LocationId) is { } location)
            OnLocationComplete(location);
    }

    public void OnLocationComplete(LocationVO location)
    {
        var rows = GameEngine.Config.CMS_Config.ChestVO;
        ChestVO[] candidates = [.. rows.Where(row => row.Level == location.ChestLevel)];
        if (candidates.Length == 0)
        {
            Logger.Warn($"Could not find a chest of level [{location.ChestLevel}] for [{location.Id}]");
            return;
        }

        PendingChests.Add(new Chest(Dice.Pick(candidates)));
        PlayerManager.SaveChestsToData(PendingChests);
    }

    /// <summary>Grants a pending chest and drops it in one save, so that it can never be granted twice.</summary>
    public void RewardChest(Chest chest)
    {
        if (!PendingChests.Remove(chest))
            return;

        chest.ApplyRewards();
        PlayerManager.SaveChestsToData(PendingChests);
    }
}
