namespace Com.Tarvosk.BlockPuzzle.UI;

public sealed partial class InGameHUD
{
    StoreModal? shopModalInstance;

    public (string Sku, int Price) ReviveCost => GameController.ReviveCost;

    public (string Sku, bool CanPay) CanPayReviveCost => (ReviveCost.Sku, InventoryUtils.Coins >= ReviveCost.Price);

    public void OnGameOver()
    {
        var state = GameController.GameState;
        Logger.Debug(
            $"Game Has Ended - IsWinner[{GameController.IsWinner}] CanRevive[{GameController.CanRevive}] " +
            $"IsOutOfSpace[{state.IsOutOfSpace}] IsOutOfMoves[{state.IsOutOfMoves}]");

        // The last move can still be playing out when the panel is opened; it must not outlast a revive.
        HideSettings();
        if (GameController.IsWinner)
            return;
        AudioManager.StopAllMusic();
        AudioUtils.PlayClip(AudioManifest.Failed, isUnique: true);
    }

    public void InstantiateGameEndModal()
    {
        var state = GameController.GameState;
        if (GameController.IsWinner)
        {
            Open(new WinModal()).Init(this);
        }
        else if (GameController.CanRevive)
        {
            BaseGameEndModal offer = state.IsOutOfSpace ? new OutOfSpaceModal() : state.IsOutOfMoves ? new OutOfMovesModal() : new OutOfLivesModal();
            Open(offer).Init(this);
        }
        else
        {
            Open(new GameFailedSetupModal()).Init(this, GameController.LevelTitle);
        }
    }

    /// <summary>Revives the level, or offers the shop and then the revive again.</summary>
    public void RequestRevive()
    {
        AudioUtils.EnsureMusic();

        if (GameController.CanRevive && CanPayReviveCost.CanPay && GameController.AttemptRevive())
            AudioUtils.PlayClip(AudioManifest.Revive, isUnique: true);
        else
            OpenShopModal(InstantiateGameEndModal);
    }

    /// <summary>The answer to the retry popup's question whether to buy lives.</summary>
    public void OnCannotAffordAction(GenericModal.GenericModalActionEnum action)
    {
        if (action == GenericModal.GenericModalActionEnum.CONFIRMED)
            OpenShopModal(InstantiateGameEndModal);
        else
            InstantiateGameEndModal();
    }

    /// <param name="onClose">Runs however the shop ends, since it may bring back the only way out of an ended level.</param>
    public void OpenShopModal(Action? onClose)
    {
        shopModalInstance = Open(new StoreModal());
        shopModalInstance.Init(this, _ =>
        {
            shopModalInstance = null;
            onClose?.Invoke();
        });
    }

    public override void OnStoreInitFailed() => shopModalInstance?.OnPurchaseSuccessCallback(StoreScreen.StoreScreenPurchaseResult.CLOSED);
}
