/*
 * Reads a configured product's type and decides from it which part of the store front the product
 * belongs to. The three store-front tests share one gate, IsOnShow, and then differ in the types
 * they accept, so a product of any other type passes none of them. Prices are asked of the
 * StoreManager service, while bundle lines are looked up in the configuration.
 */
namespace Com.Tarvosk.Store;

public static partial class StoreUtils
{
    public static StoreProductTypeEnum GetStoreProductEnum(IStoreItemVo? item) =>
        item?.GetProductType.ParseEnum<StoreProductTypeEnum>() ?? StoreProductTypeEnum.NONE;

    /// <summary>
    /// Until the platform's products have arrived, or for one it does not list, StoreManager logs a
    /// warning and answers (0, "$", "$0.0.").
    /// </summary>
    public static (double Price, string IsoCurrencyCode, string LocalizedPriceString) GetProductLocalizedPrice(StoreProductVO product) =>
        GameEngine.GetService<StoreManager>().GetProductLocalizedPrice(product.Id);

    public static string GetFormattedProductPrice(StoreProductVO product) => GetProductLocalizedPrice(product).LocalizedPriceString;

    public static bool IsStoreFrontSingleProduct(StoreProductVO? product) => IsOnShow(product) && IsSingleItem(GetStoreProductEnum(product));

    public static bool IsStoreFrontNormalOffer(StoreProductVO? product) =>
        IsOnShow(product) && GetStoreProductEnum(product) == StoreProductTypeEnum.BUNDLE;

    public static bool IsStoreFrontSpecialOffer(StoreProductVO? product) =>
        IsOnShow(product) && GetStoreProductEnum(product) == StoreProductTypeEnum.SPECIAL_BUNDLE;

    /// <summary>Whether the product or bundle line opens a window of unlimited use on its item, rather than adding an amount.</summary>
    public static bool IsInfinity(IStoreItemVo? item) => GetStoreProductEnum(item) == StoreProductTypeEnum.INFINITE_INVENTORY;

    /// <summary>The lines of a product's bundle, in sheet order.</summary>
    public static List<StoreBundleVO> GetBundleRows(StoreProductVO product) =>
        [.. GameEngine.Config.CMS_Config.StoreBundleVO.Where(row => row.BundleId == product.BundleId)];

    internal static bool IsSingleItem(StoreProductTypeEnum type) =>
        type is StoreProductTypeEnum.COIN or StoreProductTypeEnum.POWER_BLOCK or StoreProductTypeEnum.BOOSTER or StoreProductTypeEnum.INFINITE_INVENTORY;

    /// <summary>
    /// The pattern does not match null, so a missing product is simply not on show.
    /// </summary>
    static bool IsOnShow(StoreProductVO? product) => product is { IsActive: true, IsStoreFront: true };
}
