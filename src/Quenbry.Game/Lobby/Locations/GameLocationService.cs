/*
 * Tells what the player can build, sells stages for stars and moves the save on to the next
 * location. Progress lives in the save data: the active location, the tags of its bought stages
 * and the completed locations. Init comes first, as it replaces an active location that the
 * configuration lacks. Unlock then adds tags one by one, and once no stage is left locked,
 * CompleteCurrentActiveLocation clears them and steps one level up.
 */
namespace Com.Tarvosk.Locations;

/// <summary>The chain of locations whose stages the player buys with stars. Every query reads the configuration and the save anew.</summary>
public sealed class GameLocationService : IService, IAssetManagerCachingClient
{
    /// <summary>
    /// Raised after the stars are spent and the tag is added, but before the save is written, so
    /// handlers see the stage as bought and their own changes to the save data go out with it.
    /// </summary>
    public event Action<LocationUnlockVO>? LocationUnlocked;

    static GameConfigManager Config => GameEngine.Config;
    static PlayerManager PlayerManager => GameEngine.GetService<PlayerManager>();
    static PlayerSaveData Data => PlayerManager.Data;

    public string LocationUnlockSKU => Config.StarsSKU;
    public InventoryItemVO? LocationUnlockItemVo => Config.StarsItemVO;

    public LocationVO? ActiveLocationVO => GameEngine.GetVo<LocationVO>(Data.ActiveLocation);
    /// <summary>
    /// Level 3 gives the location at level 2; at level 1 there is nothing before, so the active
    /// location itself is returned.
    /// </summary>
    public LocationVO? PreviousLocationVO => ActiveLocationVO is { Level: >= 2 } active ? AtLevel(active.Level - 1) : ActiveLocationVO;
    /// <summary>
    /// Null after the last level. Without an active location the level counts as 1, so this gives
    /// level 2.
    /// </summary>
    public LocationVO? NextLocationVO => AtLevel((ActiveLocationVO?.Level ?? 1) + 1);
    public LocationVO?[] CompletedLocationVOs => [.. Data.CompletedLocations.Select(GameEngine.GetVo<LocationVO>)];
    public AssetManifestVO? NextAssetVo => NextLocationVO is { } next ? GameEngine.GetVo<AssetManifestVO>(next.AssetId) : null;

    public string ActiveLocationName
    {
        get
        {
            if (ActiveLocationVO is not { } active)
                return "N/A";
            if (active.Name.HasValue())
                return active.Name;

            Logger.Warn($"Active location name is empty, returning ID [{active.Id}]");
            return active.Id;
        }
    }

    /// <summary>
    /// Keeps the configuration's order, which LockedStages and NextUnlockVO inherit, so that order
    /// decides which stage is offered next.
    /// </summary>
    public LocationUnlockVO[] ActiveLocationUnlocks => [.. Config.CMS_Config.LocationUnlockVO.Where(stage => stage.LocationId == Data.ActiveLocation)];
    public LocationUnlockVO[] UnlockedStages => [.. ActiveLocationUnlocks.Where(IsUnlocked)];
    public LocationUnlockVO[] LockedStages => [.. ActiveLocationUnlocks.Where(stage => !IsUnlocked(stage))];
    public LocationUnlockVO[] PurchasableStages => [.. LockedStages.Where(CanPurchase)];
    public LocationUnlockVO? NextUnlockVO => LockedStages.FirstOrDefault();

    /// <summary>
    /// The last condition keeps a location with no stages at all from counting as complete.
    /// </summary>
    public bool IsActiveLocationComplete => ActiveLocationVO != null && LockedStages.Length == 0 && UnlockedStages.Length > 0;

    long Stars => InventoryUtils.GetAmount(LocationUnlockSKU);

    public void Init()
    {
        if (ActiveLocationVO == null)
        {
            Logger.Warn($"Found an invalid active location [{Data.ActiveLocation}], resetting to [{Config.StartingLocation}]");
            // A place that the save names but this game does not know is lost for good with the next save.
            if (!string.IsNullOrWhiteSpace(Data.ActiveLocation))
                PlayerNotice.Show("Place not found", "Sorry, the place where your game stood is not in this version of the game, so you go on from the first place. Your levels, coins and stars are kept.");
            Data.ActiveLocation = Config.StartingLocation;
            PlayerManager.SavePlayerData();
        }

        GameEngine.AssetsManager.RegisterCachingClient(this);
    }

    /// <summary>
    /// Tags are cleared on moving to the next location, so the stages of a completed location read
    /// as locked again.
    /// </summary>
    public bool IsUnlocked(LocationUnlockVO stage) => Data.UnlockedActiveLocationTags.Contains(stage.Id);

    public bool IsLocationStageUnlocked(LocationUnlockVO stage) => IsUnlocked(stage);

    /// <summary>Whether the stage that must come first is bought. The price is <see cref="CanUnlock"/>'s concern.</summary>
    public bool CanPurchase(LocationUnlockVO stage) =>
        string.IsNullOrWhiteSpace(stage.LockedBy) || Data.UnlockedActiveLocationTags.Contains(stage.LockedBy);

    public bool CanUnlock(LocationUnlockVO? stage) => stage != null && Stars >= stage.StarCost;

    /// <summary>How many of the remaining stages, taken in order, the player's stars pay for.</summary>
    public int PossibleLocationUnlocks(out bool canCompleteLocation)
    {
        // Stops at the first stage that is too dear, even if a later one is cheaper. With 5 stars
        // and costs of 2, 2 and 3, it pays for two, has 1 left and returns 2 with
        // canCompleteLocation false. With nothing locked it returns 0 and true.
        var locked = LockedStages;
        var stars = Stars;
        var affordable = 0;
        while (affordable < locked.Length && stars >= locked[affordable].StarCost)
        {
            stars -= locked[affordable].StarCost;
            affordable++;
        }

        canCompleteLocation = affordable == locked.Length;
        return affordable;
    }

    /// <summary>
    /// Returns false with nothing changed when the stage is null, the stars fall short or the star
    /// item is not configured. If a handler throws, the purchase is still saved and the exception
    /// goes on to the caller.
    /// </summary>
    public bool Unlock(LocationUnlockVO stage)
    {
        if (!CanUnlock(stage) || LocationUnlockItemVo is not { } stars)
            return false;

        GameEngine.GetService<PlayerInventory>().ApplyDelta(stars, -stage.StarCost);
        Data.UnlockedActiveLocationTags.Add(stage.Id);
        try
        {
            LocationUnlocked?.Invoke(stage);
        }
        finally
        {
            // Only now, so that no file ever holds a location's last stage without the chest that it earns.
            PlayerManager.SavePlayerData();
        }

        return true;
    }

    /// <summary>Moves on from a complete location to the next.</summary>
    public bool CompleteCurrentActiveLocation()
    {
        // With no active location there is nothing to complete, so the call reports success; the
        // starting location is filled in only for a player who has completed none.
        if (string.IsNullOrWhiteSpace(Data.ActiveLocation))
        {
            if (Data.CompletedLocations.Count == 0)
                Data.ActiveLocation = Config.StartingLocation;
            return true;
        }

        if (!IsActiveLocationComplete)
            return false;

        // At the last location the call fails before anything is changed, so its tags and
        // completed state stay as they are.
        if (NextLocationVO is not { } next)
        {
            Logger.Error($"Could not find a location after [{Data.ActiveLocation}]");
            return false;
        }

        // The old id has to be recorded before it is overwritten, and the tags go because they
        // belong to the location being left.
        Data.CompletedLocations.Add(Data.ActiveLocation);
        Data.ActiveLocation = next.Id;
        Data.UnlockedActiveLocationTags.Clear();
        PlayerManager.SavePlayerData();
        return true;
    }

    static LocationVO? AtLevel(int level) => Config.CMS_Config.LocationVO.FirstOrDefault(location => location.Level == level);
}
