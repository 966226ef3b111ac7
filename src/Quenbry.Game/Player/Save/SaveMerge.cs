namespace Com.Tarvosk.Account;

/// <summary>Joins the server's copy of a player to the local save; in each respect, the one that is further along wins.</summary>
public static class SaveMerge
{
    public static void TakeFurtherProgress(PlayerSaveData local, IPlayerDataResponse server, CMSConfig config)
    {
        if (server.Level > 1 && local.CurrentLevel < server.Level)
            local.CurrentLevel = server.Level;

        if (IsLaterLocation(server.ActiveLocation, local.ActiveLocation, config))
        {
            local.ActiveLocation = server.ActiveLocation;
            local.UnlockedActiveLocationTags = [.. server.UnlockedActiveLocationTags];
        }

        foreach (var row in server.Inventory.Where(row => row.sku.HasValue()))
        {
            var index = Array.FindIndex(local.Inventory, held => held.Sku == row.sku);
            if (index < 0)
                local.Inventory = [.. local.Inventory, InventoryItemSaveData.FromStruct(row)];
            else if (local.Inventory[index].Amount < row.amount)
                local.Inventory[index] = InventoryItemSaveData.FromStruct(row);
        }
    }

    static bool IsLaterLocation(string server, string local, CMSConfig config) =>
        server != "" && (local == "" || config.GetVo<LocationVO>(local)?.Level < config.GetVo<LocationVO>(server)?.Level);
}
