namespace Com.Tarvosk.BlockPuzzle.FUE;

/// <summary>Shows a newly unlocked booster's card, and points at its button.</summary>
public sealed class BoosterTutorialSequence(GameController gameController, string assetId, NumberedPowerUpButton button)
    : TutorialSequence(gameController)
{
    protected override void DoStart()
    {
        AwaitPress(End);
        Show(Host.SpawnOverlay(assetId));
        PointAt(button, FUEManager.FUEArrowDownAssetId);
        WhileShown(button.SetHighlight);
        AudioUtils.PlayClip(AudioManifest.Unlock);
    }
}
