/*
 * Clears the row and column through its cell with a single MatchCellsCommand, passing on the line
 * count of the update that set it off.
 */
namespace Com.Tarvosk.BlockPuzzle.BoardEngine.Data.Blocks;

/// <summary>Clears its whole row and column.</summary>
public sealed class PlusClear : PowerBlock
{
    public override string StatKey => StatKeyUtils.KEY_PLUS_CLEAR;

    public override void ClearBehaviour(GameController gameController, CellUpdate update, CellComponent ownerCell, MatchRegion region)
    {
        base.ClearBehaviour(gameController, update, ownerCell, region);

        var (row, col) = (ownerCell.Row, ownerCell.Column);
        var grid = gameController.GameGrid.GridCells;
        // Union keeps the crossing cell once: 15 cells on an 8 by 8 board, not 16.
        List<CellComponent> cells = [.. grid.Row(row).Union(grid.Column(col))];
        // Built in the order of the cells; the crossing cell counts as part of the row.
        var regions = cells.ConvertAll<MatchRegion>(cell => cell.Row == row ? new RowMatch(row) : new ColumnMatch(col));
        gameController.ExecuteCommand(new MatchCellsCommand(cells, regions, UpdateSource.PlusBomb, row, col, update.LinesCleared, delay: false));
    }

    protected override int BonusPoints(GameConfigManager config) => config.PlusClearPoints;
}
