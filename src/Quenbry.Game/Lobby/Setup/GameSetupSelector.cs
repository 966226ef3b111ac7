/*
 * Keeps whether a power block is chosen and shows that along with its stock. Init binds the block
 * and its SKU; a click then deselects, selects or offers a purchase, depending on IsSelected and
 * IsOwned. Select and Deselect update this view first and then tell the modal, which holds the
 * list of choices and may in turn deselect its oldest. OnUpdate drops a choice whose stock has run
 * out.
 */
namespace Com.Tarvosk.BlockPuzzle.Modals;

/// <summary>One power block of the pre-level popup. Clicking one that the player lacks offers to buy it.</summary>
public sealed partial class GameSetupSelector : BaseGameComponent
{
    const string Normal = "Normal";
    const string Selected = "Selected";

    GameSetupModal? ownerModal;
    string sku = "";

    public PowerBlock? PowerBlock { get; private set; }

    public bool IsSelected { get; private set; }

    /// <summary>
    /// Asks the inventory at each read, so the answer can change while the popup is open.
    /// </summary>
    public bool IsOwned => InventoryUtils.GetAmount(sku) > 0;

    public void Init(GameSetupModal modal, PowerBlock block)
    {
        (ownerModal, PowerBlock, sku) = (modal, block, InventoryUtils.GetPowerBlockSku(block));
        button.AddSingleClickListener(OnClicked);
        if (GameEngine.GetVo<InventoryItemVO>(sku) is { } item)
        {
            nameText.Text = item.Title;
            AssetsManagerUtils.SetMetaIcon(item, iconParent, null, startInfinityTimer: false);
        }

        RenderNotification();
    }

    public void Select()
    {
        IsSelected = true;
        animator.SetTrigger(Selected);
        RenderNotification();
        ownerModal?.Select(this);
    }

    public void Deselect()
    {
        IsSelected = false;
        animator.SetTrigger(Normal);
        RenderNotification();
        // The modal's Select loop depends on this call: on a fourth choice it deselects the oldest
        // until three are left, and the entry leaves the list only through here. Without it the
        // loop would not end.
        ownerModal?.Deselect(this);
    }

    // The check mark hides the infinity timer, which then does not run: a chosen block has to watch its own stock.
    protected override void OnUpdate()
    {
        if (IsSelected && !IsOwned)
            Deselect();
    }

    /// <summary>
    /// The check mark hides the other marks. On an unselected block, unlimited use hides the count,
    /// and the plus shows when nothing is owned.
    /// </summary>
    void RenderNotification()
    {
        var isInfinite = GameEngine.GetService<PlayerInventory>().HasInfinity(sku);
        checkNotification.SetActive(IsSelected);
        infinityNotification.SetActive(!IsSelected && isInfinite);
        counterNotification.SetActive(!IsSelected && !isInfinite && IsOwned);
        addNotification.SetActive(!IsSelected && !IsOwned);

        // When the timer ends, its callback renders again, so the tag gives way to the count or
        // the plus.
        if (isInfinite)
            infinityNotification.Init(sku, OnInfinityTimerEnded, startTimer: true);
        else
            RenderAmount();
    }

    void RenderAmount() => counterNotification.Text = InventoryUtils.GetAmount(sku).FormatWithCommas();

    void OnInfinityTimerEnded() => RenderNotification();

    void OnClicked()
    {
        if (IsSelected)
            Deselect();
        else if (IsOwned)
            Select();
        else
            OfferPurchase();
    }

    void OfferPurchase()
    {
        if (ownerModal?.OwnerHud is not { } hud)
            return;

        ownerModal.Close(closeDimmer: true);
        // Passed on to the purchase modal so that the player can get back to a popup that fits the
        // HUD: the setup popup in the lobby, the end popup in a level. Another kind of HUD gets
        // null.
        Action? reopen = hud switch
        {
            LobbyHUD lobby => lobby.OpenGameSetupModal,
            InGameHUD level => level.InstantiateGameEndModal,
            _ => null,
        };
        hud.OpenSinglePurchaseModal(sku, reopen);
    }
}
