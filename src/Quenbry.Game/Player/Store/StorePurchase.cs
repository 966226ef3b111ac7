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

    /// <summary>No screen waits for its outcome: it was paid for in an earlier run, or the player was told that it is on its way.</summary>
    public bool IsLate { get; set; }

    /// <summary>Its items were put into the inventory, but the save that holds them failed, so the player has not heard that it arrived.</summary>
    public bool IsGrantedUntold { get; set; }

    public string StoreId => SystemUtils.GetPlatformStr;

    public override string ToString() => $"[ProductVO.ProductId: {ProductVO.Id}, TransactionId: {TransactionId}, State: {State}, StoreId: {StoreId}]";
}
