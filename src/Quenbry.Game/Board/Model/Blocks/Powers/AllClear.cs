namespace Com.Tarvosk.BlockPuzzle.BoardEngine.Data.Blocks;

/// <summary>Fills the board and clears all of it. While one runs, another adds nothing.</summary>
public sealed class AllClear : PowerBlock
{
    public override string StatKey => StatKeyUtils.KEY_ALL_CLEAR;

    public override void ClearBehaviour(GameController gameController, CellUpdate update, CellComponent ownerCell, MatchRegion region)
    {
        base.ClearBehaviour(gameController, update, ownerCell, region);

        var command = new AllClearCommand(ownerCell.Row, ownerCell.Column);
        if (command.CanExecute(gameController))
            gameController.ExecuteCommand(command);
    }

    protected override int BonusPoints(GameConfigManager config) => config.AllClearPoints;
}
