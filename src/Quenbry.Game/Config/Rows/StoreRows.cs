namespace Com.Tarvosk.Configs;

public enum StoreProductTypeEnum { NONE, SPECIAL_BUNDLE, BUNDLE, COIN, POWER_BLOCK, BOOSTER, INFINITE_INVENTORY }

/// <summary>What the store can show: a product, or one line of a bundle.</summary>
public interface IStoreItemVo
{
    string GetId { get; }
    string GetProductType { get; }
    string? GetProductSku { get; }
    string? GetOverrideKeyArt { get; }
}

public sealed class StoreProductVO : BaseVO, IStoreItemVo
{
    [CmsField] public string Name = "";
    [CmsField(isEnum: typeof(StoreProductTypeEnum))] public string ProductType = "";
    [CmsField(minInt: 0)] public int DisplayOrder;

    /// <summary>Units of <see cref="ProductSKU"/>, or minutes for an infinite item.</summary>
    [CmsField(minInt: 1)] public int Amount;

    [CmsField] public bool IsActive;
    [CmsField(minInt: 0)] public int EndsInHours;
    [CmsField(allowNull: true)] public string? BundleId;
    [CmsField] public bool IsStoreFront;

    /// <summary>The texts of the banner, the ribbon and the sticker.</summary>
    [CmsField(allowNull: true)] public string? Banner1, Banner2, Banner3;

    [CmsField(allowNull: true)] public string? ProductSKU;
    [CmsField(allowNull: true)] public string? OverrideKeyArt;

    public string GetId => Id;
    public string GetProductType => ProductType;
    public string? GetProductSku => ProductSKU;
    public string? GetOverrideKeyArt => OverrideKeyArt;
}

/// <summary>One line of a bundle's content.</summary>
public sealed class StoreBundleVO : BaseVO, IStoreItemVo
{
    [CmsField(hasCustomValidation: true)] public string BundleId = "";
    [CmsField(isEnum: typeof(StoreProductTypeEnum))] public string ProductType = "";

    /// <summary>Units of <see cref="ProductSKU"/>, or minutes for an infinite item.</summary>
    [CmsField(minInt: 1)] public int Amount;

    [CmsField(voType: typeof(InventoryItemVO))] public string ProductSKU = "";

    /// <summary>This line's icon is the bundle's key art.</summary>
    [CmsField] public bool IsKeyProduct;

    public string GetId => Id;
    public string GetProductType => ProductType;
    public string? GetProductSku => ProductSKU;
    public string? GetOverrideKeyArt => null;
}
