namespace Com.Tarvosk.Store;

/// <summary>One purchase, from the buy button or its redelivery to its fulfilment.</summary>
public class StorePurchase(StoreProductVO productVo, StoreManager.StorePurchaseDelegate? callback = null)
{
    public string InternalTransactionId { get; } = Guid.NewGuid().ToString();

    public StoreProductVO ProductVO => productVo;

    public StoreManager.StorePurchaseDelegate? CallbackDelegate => callback;

    /// <summary>Null until the platform delivers the purchase.</summary>
    public PlatformProduct? Product { get; set; }

    public string TransactionId => Product?.TransactionId ?? "";

    public string Receipt => Product?.Receipt ?? "";

    public StoreManager.StorePurchaseStateEnum State { get; set; }

    public string StoreId => SystemUtils.GetPlatformStr;

    public override string ToString() => $"[ProductVO.ProductId: {ProductVO.Id}, TransactionId: {TransactionId}, State: {State}, StoreId: {StoreId}]";
}
