namespace Com.Tarvosk.BlockPuzzle.Modals;

/// <summary>Offers to go on with a lost level for coins. Closing it gives the level up.</summary>
public abstract partial class BaseGameEndModal : Modal
{
    readonly Button closeButton;
    readonly Button actionButton;
    readonly Label statsText;

    protected InGameHUD InGameHUD => (InGameHUD)OwnerHud;

    public void Init(InGameHUD hud)
    {
        base.Init(hud);
        RefreshStats();
        actionButton.Label?.Text = GetActionButtonText();
        actionButton.Clicked += RequestRevive;
        closeButton.Clicked += OnCloseButtonClick;
        AddEventListener(PlayerInventory.ON_DELTA_APPLIED, _ => RefreshStats());
    }

    public void RequestRevive()
    {
        // The popup is still there while it closes, and a second click must not pay again.
        if (IsClosing)
            return;
        Close(closeDimmer: true);
        InGameHUD.RequestRevive();
    }

    public void OnCloseButtonClick() => Close(closeDimmer: true, PostClose);

    protected override void PostReOpen() => RefreshStats();

    protected virtual void PostClose()
    {
        InGameHUD.GameController.OnGameOverModalClosed();
        InGameHUD.RequestReturnToLobby(CurrentViewEnum.HOME);
    }

    protected virtual string GetStatsText() => InventoryUtils.Coins.FormatWithCommas();

    string GetActionButtonText() => $"Play {InventoryUtils.IN_TEXT_COIN_ICON}{InGameHUD.ReviveCost.Price.FormatWithCommas()}";

    void RefreshStats() => statsText.Text = GetStatsText();
}
