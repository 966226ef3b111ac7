namespace Com.Tarvosk.Account;

/// <summary>
/// Joins the server's copy of a player to the local save; in each respect, the one that is further along wins.
/// The server's word is taken only where the save can hold it, so that one bad field costs nothing but itself.
/// </summary>
public static class SaveMerge
{
    public static void TakeFurtherProgress(PlayerSaveData local, IPlayerDataResponse server, CMSConfig config)
    {
        if (server.Level > 1 && local.CurrentLevel < server.Level)
        {
            if (SaveCheck.IsLevelIndex(server.Level))
                local.CurrentLevel = server.Level;
            else
                LeaveOut($"level {server.Level}");
        }

        if (IsLaterLocation(server.ActiveLocation, local.ActiveLocation, config))
        {
            if (server.UnlockedActiveLocationTags.All(tag => tag.HasValue()))
            {
                local.ActiveLocation = server.ActiveLocation;
                local.UnlockedActiveLocationTags = [.. server.UnlockedActiveLocationTags];
            }
            else
            {
                LeaveOut($"location {server.ActiveLocation} with a stage that has no id");
            }
        }
        else if (server.ActiveLocation.HasValue() && config.GetVo<LocationVO>(server.ActiveLocation) is null)
        {
            LeaveOut($"location {server.ActiveLocation}");
        }

        foreach (var row in server.Inventory.Where(row => row.sku.HasValue()))
        {
            var taken = InventoryItemSaveData.FromStruct(row);
            var index = Array.FindIndex(local.Inventory, held => held.Sku == row.sku);
            if (index >= 0 && local.Inventory[index].Amount >= row.amount)
                continue;

            if (SaveCheck.RowProblem(taken) is { } problem)
                LeaveOut(problem);
            else if (index < 0)
                local.Inventory = [.. local.Inventory, taken];
            else
                local.Inventory[index] = taken;
        }
    }

    static void LeaveOut(string what) => Logger.Warn($"Left out of the merge with the server, as the save cannot hold it: {what}");

    /// <summary>Only a location of the configuration, since the game could show no other.</summary>
    static bool IsLaterLocation(string server, string local, CMSConfig config) =>
        config.GetVo<LocationVO>(server) is { } later && server != local && (local == "" || config.GetVo<LocationVO>(local)?.Level < later.Level);
}
