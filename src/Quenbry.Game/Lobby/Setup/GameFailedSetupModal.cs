namespace Com.Tarvosk.BlockPuzzle.Modals;

/// <summary>The pre-level popup as a lost level shows it, for another try.</summary>
public sealed class GameFailedSetupModal() : GameSetupModal(isRetry: true)
{
    protected override void OnPlayClicked()
    {
        if (InventoryUtils.Lives > 0 || OwnerHud is not InGameHUD level)
        {
            base.OnPlayClicked();
            return;
        }

        Close(closeDimmer: true);
        level.ShowGenericModal("Out Of Lives", "You don't have enough lives to continue", "Store", "OK", level.OnCannotAffordAction, closeDimmer: true, GenericModal.NoLives());
    }
}
