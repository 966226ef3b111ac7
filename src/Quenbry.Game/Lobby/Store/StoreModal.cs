using static Com.Tarvosk.Store.UI.StoreScreen;

namespace Com.Tarvosk.Store.UI;

/// <summary>The store as a level opens it. It closes after one purchase.</summary>
public sealed class StoreModal : Modal
{
    readonly StoreScreen storeScreen;
    readonly CounterView coinsText;
    Action<StoreScreenPurchaseResult>? onCompleteCallback;

    public StoreModal() =>
        this.Containing(
            storeScreen = new StoreScreen(hasCloseButton: true),
            coinsText = new CounterView("icons/coin", width: 300).Pin(Anchor.TopLeft, Space.Medium, -Space.Medium));

    public void Init(BaseBlocksHUD hud, Action<StoreScreenPurchaseResult>? onCompleteCallback)
    {
        Init(hud);
        coinsText.Show(InventoryUtils.Coins);
        this.onCompleteCallback = onCompleteCallback;
        storeScreen.Init(hud, OnPurchaseSuccessCallback);
        storeScreen.RenderScreen();
    }

    public void OnPurchaseSuccessCallback(StoreScreenPurchaseResult result)
    {
        if (IsClosing)
            return;

        Close(closeDimmer: true);
        onCompleteCallback?.Invoke(result);
    }

    // It fills the screen, so it fades where other popups grow and shrink.
    protected override Tween PlayOpening() => this.TweenOpacity(1, Popup.OpenSeconds).From(0);

    protected override Tween PlayClosing() => this.TweenOpacity(0, Popup.CloseSeconds);
}
