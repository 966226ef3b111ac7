/*
 * Fills an offer's tile from the bundle rows of its product. Init hides the tile if there are no
 * rows; otherwise it sets the key art, the price, the purchase click and the tags. ListItems then
 * spreads the remaining known items over the two small rows. The key row is left out of those, as
 * its amount already stands under the large picture.
 */
namespace Com.Tarvosk.Store.UI;

/// <summary>The tile of an offer: its key item large, the rest of its bundle small.</summary>
public sealed partial class BundleProductView : BaseGameComponent, IStoreProductView
{
    readonly Label bundleTitle, keyAmountText;
    readonly SceneObject keyIconParent;
    readonly Button buyButton;
    readonly Row[] itemsPanels;
    readonly StoreTag banner, ribbon, sticker;

    public void Init(StoreScreen storeScreen, StoreProductVO productVo)
    {
        bundleTitle.Text = productVo.Name;
        var bundleVos = StoreUtils.GetBundleRows(productVo);
        // Returns before the buy button gets its listener, so a bundle without rows is hidden and
        // also starts no purchase.
        if (bundleVos.Count == 0)
        {
            this.SetVisibility(false);
            Logger.Error($"BundleProductView.Init: Invalid bundle [{productVo.Id}]");
            return;
        }

        // Null if no row is marked as key: the large amount is then blank, and all the known rows
        // are listed small.
        var keyRow = bundleVos.Find(row => row.IsKeyProduct);
        keyIconParent.DestroyAllChildren();
        StoreUtils.SetKeyArtImage(productVo, bundleVos, keyIconParent, infiniteMinutes: 0);
        keyAmountText.Text = keyRow is null ? "" : KeyAmount(keyRow);
        buyButton.Label?.Text = StoreUtils.GetFormattedProductPrice(productVo);
        buyButton.AddSingleClickListener(() => storeScreen.StartPurchase(productVo));
        banner.Show(productVo.Banner1);
        ribbon.Show(productVo.Banner2);
        sticker.Show(productVo.Banner3);
        ListItems(productVo, [.. bundleVos.Where(row => row != keyRow && IsKnownItem(row))]);
    }

    /// <summary>The key art of an offer shows more than its key item, so coins are marked as such.</summary>
    static string KeyAmount(StoreBundleVO keyRow) =>
        (keyRow.ProductSKU == InventoryUtils.CoinsSku ? InventoryUtils.IN_TEXT_COIN_ICON : "") + keyRow.Amount.FormatWithCommas();

    /// <summary>
    /// A row whose item is unknown is logged and left out, so the rest of the bundle can still be
    /// shown and bought.
    /// </summary>
    static bool IsKnownItem(StoreBundleVO row)
    {
        if (GameEngine.GetVo<InventoryItemVO>(row.ProductSKU) is not null)
            return true;

        Logger.Warn($"Bundle [{row.BundleId}] lists the unknown item [{row.ProductSKU}]");
        return false;
    }

    void ListItems(StoreProductVO productVo, List<StoreBundleVO> rows)
    {
        // Only logs: with ten rows, the first eight are shown and the last two are missing from
        // the tile.
        if (rows.Count > itemsPanels.Length * itemsPerPanel)
            Logger.Warn($"Bundle [{productVo.Id}] has more items than its tile can show");

        foreach (var (index, panel) in itemsPanels.Index())
        {
            panel.DestroyAllChildren();
            // The first row shows from one item on, the second from five: six items are split into
            // 4 and 2, and four leave the second row hidden.
            panel.SetVisibility(rows.Count > index * itemsPerPanel);
            foreach (var row in rows.Skip(index * itemsPerPanel).Take(itemsPerPanel))
                panel.Node.Add(new StoreBundleItemView()).Init(row);
        }
    }
}
