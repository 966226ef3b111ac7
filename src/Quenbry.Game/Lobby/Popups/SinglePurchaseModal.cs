/*
 * Sells a set amount of one item for coins. Init looks the item up, fills in the popup and wires
 * its buttons; a purchase, the close button or an unknown item all end in CloseAndReturn, which
 * runs the caller's callback. A player short of coins gets a generic modal while this popup hides,
 * and OnOutOfCoinsAction then reopens it, moves on to a shop or closes it, depending on the answer
 * and the kind of HUD.
 */
using static Com.Tarvosk.BlockPuzzle.Modals.GenericModal;

namespace Com.Tarvosk.BlockPuzzle.Modals;

/// <summary>Sells a few of one item for coins.</summary>
public sealed partial class SinglePurchaseModal : Modal
{
    readonly CounterView coinsTxt;
    readonly Label titleTxt, descTxt, amountTxt;
    readonly SceneObject mainImageParent;
    readonly Button buyButton, closeButton;
    Action? onClosedCallback;

    /// <param name="onClosedCallback">Runs once, bought or not, unless the player leaves for the lobby's store.</param>
    public void Init(BaseBlocksHUD hud, string sku, Action? onClosedCallback)
    {
        // Stored before the lookup, because an unknown item closes the popup at once and the
        // caller must still be called back.
        this.onClosedCallback = onClosedCallback;
        Init(hud);
        if (GameEngine.GetVo<InventoryItemVO>(sku) is not { } item)
        {
            Logger.Warn($"There is no item [{sku}] to sell");
            CloseAndReturn();
            return;
        }

        SetCoinsText();
        titleTxt.Text = item.Title;
        descTxt.Text = item.Description;
        amountTxt.Text = "x" + item.PurchaseAmount.FormatWithCommas();
        buyButton.Label?.Text = InventoryUtils.IN_TEXT_COIN_ICON + item.CoinCost.FormatWithCommas();
        AssetsManagerUtils.SetMetaIcon(item, mainImageParent);
        buyButton.AddSingleClickListener(() => OnBuyButtonClick(item));
        closeButton.AddSingleClickListener(OnCloseButtonClick);
    }

    public void OnCloseButtonClick() => CloseAndReturn();

    public void CloseAndReturn()
    {
        Close(closeDimmer: true);
        var callback = onClosedCallback;
        // Cleared before the call, so that closing again, even from within the callback, cannot
        // run it twice.
        onClosedCallback = null;
        callback?.Invoke();
    }

    /// <summary>
    /// The balance is read afresh, since the player may come back from the shop with more coins.
    /// </summary>
    public void ShowAndReopen()
    {
        SetCoinsText();
        ReOpen();
    }

    void SetCoinsText() => coinsTxt.Show(InventoryUtils.GetCoinsAmount());

    void OnBuyButtonClick(InventoryItemVO item)
    {
        // Checked at the press and not at opening; a balance equal to the price is enough.
        if (InventoryUtils.GetCoinsAmount() < item.CoinCost)
        {
            OwnerHud.ShowGenericModal("Out of Coins", "Sorry, you don't have enough coins.", "Shop", "OK", OnOutOfCoinsAction, closeDimmer: false);
            SetHide(true);
            return;
        }

        GameEngine.GetService<PlayerInventory>().ApplyDelta(item.Id, item.PurchaseAmount);
        InventoryUtils.ApplyDeltaAndSave(InventoryUtils.CoinsSku, -item.CoinCost);
        AudioUtils.PlayClip(AudioManifest.Reward, isUnique: true);
        SetCoinsText();
        CloseAndReturn();
    }

    void OnOutOfCoinsAction(GenericModalActionEnum result)
    {
        switch (result, OwnerHud)
        {
            // Tested first, so a cancel brings the popup back under any HUD and the cases below
            // deal only with other answers.
            case (GenericModalActionEnum.CANCELED, _):
                ShowAndReopen();
                break;
            case (_, LobbyHUD lobby):
                // Dropped before closing, so CloseAndReturn finds nothing to run and the store
                // opens without it.
                onClosedCallback = null;
                CloseAndReturn();
                lobby.SetView(CurrentViewEnum.STORE);
                break;
            case (_, InGameHUD level):
                level.OpenShopModal(ShowAndReopen);
                break;
            default:
                CloseAndReturn();
                break;
        }
    }
}
