/*
 * Keeps the lives counter in step with the player's inventory entry, and opens the store from the
 * plus button. Init finds the entry, subscribes to its changes and adds an update listener that
 * refreshes about once a second; both routes end in RefreshAmountText, which reads its state from
 * the entry. PreDestroy takes the subscription back.
 */
namespace Com.Tarvosk.BlockPuzzle.Lobby;

/// <summary>The lives, with the time to the next one or to the end of an infinite window. Also used inside popups.</summary>
public sealed partial class LivesEconomyView : BaseGameComponent
{
    BaseBlocksHUD? hud;
    Modal? ownerModal;
    InventoryItemEntry? livesItem;
    float timeSinceUpdate;

    public void Init(BaseBlocksHUD hud, Modal? ownerModal)
    {
        (this.hud, this.ownerModal) = (hud, ownerModal);
        buyButton.AddSingleClickListener(OnBuyButtonClick);
        // Without a lives item in the config, livesItem stays null, and refreshes and taps return
        // at once.
        if (GameEngine.Config.LivesItemVO is not { } lives)
            return;

        livesItem = GameEngine.GetService<PlayerInventory>().GetOrCreate(lives);
        livesItem.ItemDelta += OnLivesUpdated;
        RefreshAmountText();
        AddGameUpdateListener(OnGameUpdate);
    }

    public void RefreshAmountText()
    {
        if (livesItem is not { } lives)
            return;

        amountText.Text = lives.StoredAmount.FormatWithCommas();
        amountText.SetActive(!lives.HasInfinity);
        infinityIcon.SetActive(lives.HasInfinity);
        buyButton.SetActive(lives.Amount == 0);
        // Infinity is tested first, so a full count still shows the time left of the infinite
        // window.
        timerText.Text =
            lives.HasInfinity ? FormatCountdown(lives.SecondsTillInfinityOver)
            : lives.IsMaxedOut ? "FULL"
            : FormatCountdown(lives.SecondsTillRegen);
    }

    public void OnBuyButtonClick()
    {
        if (livesItem is null or { IsMaxedOut: true })
            return;

        if (hud is LobbyHUD lobby)
        {
            // An infinity can run out under the pre-level popup, which would then hide the store.
            ownerModal?.Close(closeDimmer: true);
            lobby.OpenShop();
        }
        else if (hud is InGameHUD level)
        {
            // In a level the owner popup is hidden rather than closed, since its ReOpen is handed
            // to the shop; without an owner, InstantiateGameEndModal is handed over instead.
            ownerModal?.SetHide(true);
            level.OpenShopModal(ownerModal != null ? ownerModal.ReOpen : level.InstantiateGameEndModal);
        }
    }

    protected override void PreDestroy() => livesItem?.ItemDelta -= OnLivesUpdated;

    /// <summary>
    /// 3725 seconds give 1:02:05, and 125 give 02:05.
    /// </summary>
    static string FormatCountdown(long seconds) =>
        seconds >= 3600 ? $"{seconds / 3600}:{seconds / 60 % 60:00}:{seconds % 60:00}" : $"{seconds / 60:00}:{seconds % 60:00}";

    void OnGameUpdate()
    {
        timeSinceUpdate += Time.Delta;
        // Time is added before this check, so a second gathered while inactive makes the next
        // active update refresh at once.
        if (timeSinceUpdate < 1 || !Node.IsActiveInScene)
            return;

        timeSinceUpdate = 0;
        RefreshAmountText();
    }

    void OnLivesUpdated(long newAmount, long previousAmount, long change)
    {
        RefreshAmountText();
        this.ShakeScale(0.25f, strength: 0.3f, vibrations: 10);
    }
}
