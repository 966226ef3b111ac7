namespace Com.Tarvosk.BlockPuzzle.BoardEngine.Data.Blocks;

/// <summary>Pulls the board's blocks to one side, once the running clears are over.</summary>
public sealed class Sweep : PowerBlock
{
    public override string StatKey => StatKeyUtils.KEY_SWEEP;

    public override void ClearBehaviour(GameController gameController, CellUpdate update, CellComponent ownerCell, MatchRegion region)
    {
        base.ClearBehaviour(gameController, update, ownerCell, region);
        gameController.SweepManager.AddPendingSweep(region);
    }

    protected override int BonusPoints(GameConfigManager config) => config.SweepPoints;
}
