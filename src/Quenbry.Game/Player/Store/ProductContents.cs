namespace Com.Tarvosk.Store;

/// <summary>What buying a product puts into the inventory.</summary>
public sealed class ProductContents
{
    /// <param name="Amount">Minutes, for an infinity.</param>
    readonly record struct Line(string Sku, int Amount, bool IsInfinity);

    readonly List<Line> lines;

    public ProductContents(StoreProductVO product)
    {
        var type = StoreUtils.GetStoreProductEnum(product);
        if (type is StoreProductTypeEnum.BUNDLE or StoreProductTypeEnum.SPECIAL_BUNDLE)
            lines = StoreUtils.GetBundleRows(product).ConvertAll(row => ToLine(row, row.Amount));
        else
            lines = StoreUtils.IsSingleItem(type) ? [ToLine(product, product.Amount)] : [];
    }

    /// <summary>True for an unknown product type, an empty bundle, and a product of unknown items only.</summary>
    public bool IsEmpty => !lines.Exists(line => GameEngine.GetVo<InventoryItemVO>(line.Sku) is not null);

    public void GrantTo(PlayerInventory inventory)
    {
        foreach (var (sku, amount, isInfinity) in lines)
        {
            if (isInfinity)
                inventory.RewardInfinity(sku, amount * 60L);
            else
                inventory.ApplyDelta(sku, amount);
        }
    }

    static Line ToLine(IStoreItemVo item, int amount) =>
        new(item.GetProductSku ?? "", amount, StoreUtils.IsInfinity(item));
}
