namespace Com.Tarvosk.BlockPuzzle.LevelEditor;

/// <summary>Edits of a level's starting grid. Each leaves every multi-cell block either whole or gone.</summary>
public static class StartingBoard
{
    public const int MaxSize = 12;

    /// <summary>Puts the block in place of whatever is in its way. False, with nothing changed, if it would reach past the edge.</summary>
    public static bool TryPaint(this Array2D<Block> grid, Block block, int row, int col)
    {
        // A cover over what the cell holds already disturbs nothing around it.
        if (block.Child is { } child && (child.Guid == grid[row, col].Guid || (child is Filler && grid[row, col] is Filler)))
        {
            grid[row, col] = block;
            return true;
        }

        var sized = SizedIn(block);
        if (sized?.FitsOn(grid, row, col) == false)
            return false;

        foreach (var (r, c) in sized?.FillerPositions(row, col) ?? [])
            grid[r, c] = new Empty();
        grid.Erase(row, col);
        block.PlaceOnGrid(null, grid, row, col, setChild: false);
        return true;
    }

    public static void Erase(this Array2D<Block> grid, int row, int col)
    {
        grid[row, col] = new Empty();
        DropBrokenBlocks(grid);
    }

    public static void EraseAll(this Array2D<Block> grid, Type kind)
    {
        grid.ApplyToArray(block => block.GetType() == kind ? new Empty() : block);
        DropBrokenBlocks(grid);
    }

    /// <summary>Makes the grid follow the level's rows and columns, keeping what still fits. Answers whether it had to.</summary>
    public static bool FitStartingBlocks(this LevelSettingsV1 level)
    {
        var old = level.StartingBlocks;
        if (old.Height == level.Rows && old.Width == level.Columns)
            return false;

        level.StartingBlocks = new(level.Columns, level.Rows, (row, col) => old.Contains(row, col) ? old[row, col] : new Empty());
        DropBrokenBlocks(level.StartingBlocks);
        return true;
    }

    static SizedBlock? SizedIn(Block block) => block.ThisAndChildren().OfType<SizedBlock>().FirstOrDefault();

    // Fillers come after their block in store order, so one walk settles both.
    static void DropBrokenBlocks(Array2D<Block> grid)
    {
        HashSet<(int row, int col)> claimed = [];
        foreach (var (top, row, col) in grid.DataWithPosition)
        {
            if (SizedIn(top) is { } sized && sized.FitsOn(grid, row, col) && sized.FillerPositions(row, col).All(IsSpareFiller))
                claimed.UnionWith(sized.FillerPositions(row, col));
            else if (!claimed.Contains((row, col)))
                grid[row, col] = top.RemoveWhere(block => block is SizedBlock or Filler, includeChildren: true);
        }

        bool IsSpareFiller((int row, int col) cell) => !claimed.Contains(cell) && grid[cell.row, cell.col].ThisAndChildren().Last() is Filler;
    }
}
