/*
 * Applies a batch of cell updates to the board model and its views, spreading outward from a
 * starting cell. ExecuteGridUpdates handles a lone update at once and gives a larger batch to a
 * routine that walks the board ring by ring. Both paths end in OnVisited, which changes one cell,
 * so model and view advance together and later cells keep their old blocks until reached.
 */
namespace Com.Tarvosk.BlockPuzzle.Components;

public sealed partial class GameGrid
{
    const float SecondsBetweenRings = 0.01f;

    static readonly (int Row, int Column)[] Neighbours = [(1, 0), (0, -1), (-1, 0), (0, 1)];

    /// <summary>
    /// Applies a batch of updates as a wave from the starting cell. The model changes only as the wave reaches each cell;
    /// <paramref name="blockMutator"/> answers which block the cell holds afterwards.
    /// </summary>
    public void ExecuteGridUpdates(
        int startingRow, int startingColumn, IReadOnlyList<CellUpdate> gridUpdates, UpdateSource source, Func<Block, CellUpdate, Block> blockMutator)
    {
        if (source.IsMatchAction())
            FlashClearedLines(startingRow, startingColumn, gridUpdates, source);

        // A lone update is applied before this call returns, at its own cell; a larger batch is
        // still pending on return.
        if (gridUpdates.Count == 1)
            OnVisited(gridUpdates[0], blockMutator);
        else
            StartRoutine(BFS_RadialDestroy(GridCells[startingRow, startingColumn], gridUpdates.ToLookup(update => update.Cell), blockMutator));
    }

    public void OnVisited(CellUpdate update, Func<Block, CellUpdate, Block> mutator)
    {
        var cell = update.Cell;
        var original = cell.CurrentBlock;

        gameController.InvokeBeforeCellMatchedEvent(update, original);
        var incoming = mutator(original, update);
        gameController.GameState.Board.Blocks[cell.Row, cell.Column] = incoming;
        original.MatchBehaviour(gameController, update, cell, update.Region);
        gameController.InvokeAfterCellMatchedEvent(update, original, incoming);

        // A mutator that returns the same block leaves it matched but neither cleared nor
        // destroyed.
        if (incoming != original)
        {
            gameController.InvokeBeforeCellClearedEvent(update, original, incoming);
            original.ClearBehaviour(gameController, update, cell, update.Region);
            gameController.InvokeAfterCellClearedEvent(update, original, incoming);
            original.Destroy(gameController);
        }

        cell.RefreshBlock(update);
    }

    /// <summary>
    /// Rings follow row plus column distance: from (2, 2), cell (2, 3) is in ring 1 and (3, 3) in
    /// ring 2. Cells without updates still pass the wave on.
    /// </summary>
    IEnumerator BFS_RadialDestroy(CellComponent start, ILookup<CellComponent, CellUpdate> updates, Func<Block, CellUpdate, Block> mutator)
    {
        HashSet<CellComponent> visited = [start];
        Queue<CellComponent> ring = new([start]);
        while (ring.Count > 0)
        {
            // The count is read once, so neighbours queued meanwhile wait for the next ring.
            for (var left = ring.Count; left > 0; left--)
            {
                var cell = ring.Dequeue();
                foreach (var update in updates[cell])
                {
                    // Tested before each update, as a cell may have several.
                    if (cell.BlockComponentInstanceHeld is not null)
                        OnVisited(update, mutator);
                }

                foreach (var (down, right) in Neighbours)
                {
                    var (row, column) = (cell.Row + down, cell.Column + right);
                    // Marking on entry to the queue keeps a cell with two visited neighbours from
                    // being updated twice.
                    if (GridCells.Contains(row, column) && visited.Add(GridCells[row, column]))
                        ring.Enqueue(GridCells[row, column]);
                }
            }

            yield return Wait.Seconds(SecondsBetweenRings);
        }
    }
}
