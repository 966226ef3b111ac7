namespace Com.Tarvosk.BlockPuzzle.BoardEngine.Data.Blocks;

/// <summary>The cells whose notices a block listens to: each at most once, and all dropped with the next call.</summary>
struct ListenedCells
{
    CellComponent[]? cells;

    public readonly CellComponent[] Cells => cells ?? [];

    /// <summary>Stops listening to the cells of the last call, and listens to <paramref name="next"/> instead.</summary>
    public void Switch(IEnumerable<CellComponent> next, Action<CellComponent> listen, Action<CellComponent> stop)
    {
        foreach (var cell in Cells)
            stop(cell);
        cells = [.. next];
        foreach (var cell in cells)
            listen(cell);
    }
}
