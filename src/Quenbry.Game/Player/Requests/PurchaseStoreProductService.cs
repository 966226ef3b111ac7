namespace Com.Tarvosk.Gateway;

/// <summary>Has the server verify a receipt. It accepts each receipt once.</summary>
public class PurchaseStoreProductService(string productId, string receipt, string transactionId, RemoteServiceCallback? onSuccess, RemoteServiceCallback? onFail)
    : RemoteService<PurchaseStoreProductServiceResponse>("product/buy", RequestMethodEnum.POST, onSuccess, onFail)
{
    public class FormBody
    {
        public string userId = "", platform = "", productId = "", receipt = "", transactionId = "";
    }

    readonly FormBody body = new()
    {
        userId = GatewayManager.Account?.UserId ?? "",
        platform = SystemUtils.GetPlatformStr,
        productId = productId,
        receipt = receipt,
        transactionId = transactionId,
    };

    protected override bool IsAboutUser => true;

    public override string GetFormBody() => WireJson.Write(body);
}

/// <summary>The amounts are informative: what is granted comes from the configuration.</summary>
public class PurchaseStoreProductServiceResponse : ServiceResponse
{
    public long Coins;
    public string ProductId = "";
    public long AmountRewarded;
}
