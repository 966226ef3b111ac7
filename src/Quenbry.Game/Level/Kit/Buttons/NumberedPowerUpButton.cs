/*
 * Switches a booster button between a ready look, a locked look and an offer to buy more. Init
 * stores the owner's delegates, and Refresh reads them again on each state broadcast, after an
 * inventory change and as the callback given to the purchase modal. A click on the disc activates
 * the booster when isReady agrees and otherwise plays a refusal.
 */
namespace Vantrel.UI;

/// <summary>A power-up with a stock: it shows the count, a "+" that buys more once there is none, and a lock until it may be used.</summary>
public sealed partial class NumberedPowerUpButton : BasePowerUpButton
{
    readonly Badge counter;
    readonly Button addButton;
    readonly Label lockedText;
    readonly SceneObject visibleWhenReady;
    readonly SceneObject visibleWhenNotReady;
    BaseBlocksHUD? hud;
    string sku = "";
    Action? activate;
    Func<long> currentCount = () => 0;
    Func<bool> isReady = () => false;

    /// <summary>Shows the count only while it is below two.</summary>
    public bool HideCounterWhenOneOrZero { get; init; }

    public override bool Interactable
    {
        get => base.Interactable;
        // The plus is a button of its own, so it is switched along, or it would still open the
        // purchase modal.
        set => base.Interactable = addButton.Interactable = value;
    }

    public string LockedCaption
    {
        get => lockedText.Text;
        set => lockedText.Text = value;
    }

    public void Init(BaseBlocksHUD hud, IGameStateOwner owner, string sku, Action activate, Func<long> currentCount, Func<bool> isReady)
    {
        BaseInit(owner);
        (this.hud, this.sku, this.activate, this.currentCount, this.isReady) = (hud, sku, activate, currentCount, isReady);
        addButton.AddSingleClickListener(OnAddButtonClick);
        AddEventListener(PlayerInventory.ON_DELTA_APPLIED, _ => Refresh());
    }

    public override void OnGameStateChanged(int state) => Refresh();

    public void OnAddButtonClick() => hud?.OpenSinglePurchaseModal(sku, Refresh);

    protected override void OnPowerUpClicked()
    {
        if (isReady())
            activate?.Invoke();
        else
            ShowRefusal();
    }

    void Refresh()
    {
        var (count, ready) = (currentCount(), isReady());
        // Without a sku there is nothing to buy, so a ready booster with no stock then shows a 0
        // instead of the plus.
        var offersMore = count == 0 && sku.HasValue();
        // The largest long stands for an unlimited stock.
        counter.Text = count == long.MaxValue ? "∞" : count.FormatWithCommas();
        counter.SetVisibility(ready && !offersMore && (count < 2 || !HideCounterWhenOneOrZero));
        addButton.SetVisibility(offersMore);
        visibleWhenReady.Active = ready;
        visibleWhenNotReady.Active = !ready;
        Animator.SetBool(IsOn, ready);
    }
}
