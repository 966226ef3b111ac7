namespace Com.Tarvosk.BlockPuzzle.BoardEngine.Data.Blocks;

/// <summary>
/// The cells whose notices a block listens to: each at most once, and all dropped with the next call. A clone of the block
/// copies it but listens to none of them.
/// </summary>
struct ListenedCells
{
    Block? owner;
    CellComponent[]? cells;

    public readonly CellComponent[] Of(Block block) => owner == block ? cells ?? [] : [];

    /// <summary>Stops listening to the cells of the last call, and listens to <paramref name="next"/> instead.</summary>
    public void Switch(Block block, IEnumerable<CellComponent> next, Action<CellComponent> listen, Action<CellComponent> stop)
    {
        foreach (var cell in Of(block))
            stop(cell);
        (owner, cells) = (block, [.. next]);
        foreach (var cell in cells)
            listen(cell);
    }
}
