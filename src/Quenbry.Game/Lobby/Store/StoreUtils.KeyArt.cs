/*
 * Places a store item's picture in a container, choosing between the item's override picture and
 * the icon of the inventory item its SKU names. The bundle overload looks for the row marked as
 * key product, and hands over to the single-item overload when the item has an override. Both log
 * a warning and return default, so a null icon and timer, when they find no picture to place.
 */
namespace Com.Tarvosk.Store;

public static partial class StoreUtils
{
    /// <summary>Fills the container with an item's picture. An infinity also gets a timer that shows its length.</summary>
    public static (SceneObject? Icon, InfinityTimerView? Timer) SetKeyArtImage(IStoreItemVo item, INode container, int infiniteMinutes)
    {
        var itemRow = GameEngine.GetVo<InventoryItemVO>(item.GetProductSku);
        var icon = item.GetOverrideKeyArt.HasValue() ? item.GetOverrideKeyArt : itemRow?.IconId;
        if (!IsInfinity(item))
        {
            if (icon.HasValue())
                return AssetsManagerUtils.SetMetaIcon(icon, container);

            Logger.Warn("StoreUtils.SetKeyArtImage: Could not find an icon for store product icon");
            return default;
        }

        // An infinity needs its inventory row and icon even when an override picture is set,
        // because the row's Id is passed on with the picture.
        if (itemRow is null || !itemRow.IconId.HasValue())
        {
            Logger.Warn($"StoreUtils.SetKeyArtImage > Could not find icon asset for ProductSku [{item.GetId} - {item.GetProductSku}]");
            return default;
        }

        var placed = AssetsManagerUtils.SetMetaIcon(icon, container, itemRow.Id, startInfinityTimer: false);
        placed.Timer?.SetStaticDuration(infiniteMinutes);
        return placed;
    }

    /// <summary>Fills the container with a bundle's own picture, or else with that of its key item.</summary>
    public static (SceneObject? Icon, InfinityTimerView? Timer) SetKeyArtImage(
        IStoreItemVo item, List<StoreBundleVO> bundleRows, INode container, int infiniteMinutes)
    {
        var keyItem = GameEngine.GetVo<InventoryItemVO>(bundleRows.Find(row => row.IsKeyProduct)?.ProductSKU);
        if (keyItem is null)
            Logger.Warn($"Could not find a key product for bundle [{item.GetId}]");

        // The override wins even when no key item was found, though the warning above is logged
        // all the same.
        if (item.GetOverrideKeyArt.HasValue())
            return SetKeyArtImage(item, container, infiniteMinutes);
        return keyItem is null ? default : AssetsManagerUtils.SetMetaIcon(keyItem, container);
    }
}
