/*
 * Leaves sand in the snowman's own cell at a match and starts a coroutine that, after a short
 * delay, covers up to four adjacent cells. The coroutine works from the origin cell, since the
 * snowman itself has been replaced by then.
 */
namespace Com.Tarvosk.BlockPuzzle.BoardEngine.Data.Blocks;

/// <summary>Collapses into sand, which then drifts over the free cells beside it.</summary>
public sealed class SnowmanBlock : Block
{
    const float DriftDelay = 0.4f;

    static readonly (int row, int col)[] Sides = [(-1, 0), (1, 0), (0, -1), (0, 1)];

    public override string StatKey => StatKeyUtils.KEY_SNOWMAN;

    public override Block DoMatch(GameController gameController, CellUpdate cellUpdate)
    {
        gameController.StartRunRoutine(SpawnSnow(gameController, cellUpdate.Cell));
        return new SandBlock(new Empty());
    }

    static IEnumerator SpawnSnow(GameController gameController, CellComponent origin)
    {
        yield return Wait.Seconds(DriftDelay);

        var cells = gameController.GameGrid.GridCells;
        foreach (var side in Sides)
        {
            var (row, col) = (origin.Row + side.row, origin.Column + side.col);
            // Checked after the delay, so a cell filled meanwhile is skipped. The bounds test must
            // come first, as it guards the index.
            if (!cells.Contains(row, col) || !ObstacleBlockSpawner.IsFree(cells[row, col]))
                continue;

            var sand = new SandBlock(cells[row, col].CurrentBlock);
            gameController.ExecuteCommand(new InsertBlockCommand(cells[row, col], sand, delay: false, UpdateSource.Obstacle, force: true));
        }
    }
}
