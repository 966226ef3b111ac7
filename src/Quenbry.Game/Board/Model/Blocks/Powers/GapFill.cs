namespace Com.Tarvosk.BlockPuzzle.BoardEngine.Data.Blocks;

/// <summary>Flies a gift into a gap of the line that is closest to full.</summary>
public sealed class GapFill : PowerBlock
{
    public override string StatKey => StatKeyUtils.KEY_GAP_FILL;

    /// <summary>Called by the view as it clears. Answers the target's rectangle, or null when there is no gap and nothing flies.</summary>
    public SceneObject? SpawnDoober(GameController gameController, DooberDefinition dooberDefinition, Vector2 startPosition)
    {
        var (targetCell, command) = gameController.GapFillManager.FindTargetAndCreateInsertCommand(gameController, OnInsertFailed);
        if (targetCell is null || command is null)
            return null;

        AudioUtils.PlayClip(AudioManifest.GiftMatch);
        gameController.InGameHUD.Fly(dooberDefinition, startPosition, targetCell.Node.WorldCenter, () => OnDooberComplete(gameController, command));
        return targetCell.Node;

        // The gap was taken during the flight, so the gift flies on from there.
        void OnInsertFailed(GameController controller, InsertBlockCommand failedCommand) =>
            SpawnDoober(controller, dooberDefinition, failedCommand.Cell.Node.WorldCenter);
    }

    protected override int BonusPoints(GameConfigManager config) => config.GapFillPoints;

    static void OnDooberComplete(GameController gameController, InsertBlockCommand command)
    {
        gameController.GapFillManager.Logger.Debug($"Executing Command for Gap Fill {command.Cell.Row},{command.Cell.Column}");
        AudioUtils.PlayClip(AudioManifest.GiftLand);
        command.DelayedExecute(gameController);
    }
}
