namespace Com.Tarvosk.BlockPuzzle.BoardEngine.Data.Blocks;

/// <summary>Fires a rocket at a block that a goal needs, and aims anew if that block clears first.</summary>
public sealed class TargetClear : PowerBlock
{
    CellComponent? targetCell;
    MatchCellsCommand? matchCommand;
    Sequence? activeDooberSequence;
    Doober? activeDoober;

    public override string StatKey => StatKeyUtils.KEY_TARGET_CLEAR;

    /// <summary>Called by the view as it clears. With nothing to aim at, the rocket flies off to the goals.</summary>
    public void SpawnTargetClearDoober(GameController gameController, DooberDefinition dooberDefinition, Vector2 startPosition)
    {
        if (targetCell is not null)
        {
            Logger.Warn("TargetClear - Attempting to find another target after already having one");
        }
        else
        {
            var (cell, command) = gameController.TargetClearList.FindTarget();
            Aim(gameController, cell, command);
        }

        AudioUtils.PlayClip(AudioManifest.RocketMatch);
        var hud = gameController.InGameHUD;
        (activeDooberSequence, activeDoober) = GameEngine.GetService<DooberService>().SpawnSingleDoober(
            dooberDefinition, hud.TopCanvasRect, 0, startPosition, Destination(hud), hud.BoardScale, hud.OverheadScale,
            () => OnDooberComplete(gameController), null);
    }

    protected override int BonusPoints(GameConfigManager config) => config.TargetClearPoints;

    protected override void Detach() => (targetCell, matchCommand, activeDooberSequence, activeDoober) = (null, null, null, null);

    Vector2 Destination(InGameHUD hud) => targetCell?.Node.WorldCenter ?? hud.GoalsPosition;

    /// <summary>Starts the target's match, which holds its cell until the rocket lands.</summary>
    void Aim(GameController gameController, CellComponent? cell, MatchCellsCommand? command)
    {
        (targetCell, matchCommand) = (cell, command);
        gameController.BeforeCellClearedEvent -= OnCellCleared;
        if (cell is null || command is null)
            return;

        gameController.BeforeCellClearedEvent += OnCellCleared;
        gameController.ExecuteCommand(command);
    }

    void OnCellCleared(GameController gameController, CellUpdate cellUpdate, Block before, Block after)
    {
        if (cellUpdate.Cell == targetCell && matchCommand is not null)
            FindNewTarget(gameController, matchCommand);
    }

    void FindNewTarget(GameController gameController, MatchCellsCommand current)
    {
        var (cell, command) = gameController.TargetClearList.FindTarget();
        if (cell == targetCell && command is not null)
        {
            // What was uncovered there is a target too. The spare command must be released, or the level could never end.
            gameController.KillCommand(command);
            return;
        }

        gameController.KillCommand(current);
        Aim(gameController, cell, command);
        RedirectDoober(gameController);
    }

    void RedirectDoober(GameController gameController)
    {
        if (activeDoober is null || activeDooberSequence is null)
            return;

        AudioUtils.PlayClip(AudioManifest.RocketTravel);
        var hud = gameController.InGameHUD;
        activeDooberSequence = GameEngine.GetService<DooberService>().RerouteDoober(
            activeDoober, activeDooberSequence, Destination(hud), hud.OverheadScale, () => OnDooberComplete(gameController), null);
    }

    void OnDooberComplete(GameController gameController)
    {
        if (matchCommand is null)
            return;

        gameController.BeforeCellClearedEvent -= OnCellCleared;
        AudioUtils.PlayClip(AudioManifest.RocketExplode);
        matchCommand.DelayedExecute(gameController);
    }
}
