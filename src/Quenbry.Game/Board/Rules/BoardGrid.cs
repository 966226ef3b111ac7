namespace Com.Tarvosk.BlockPuzzle.BoardEngine;

/// <summary>
/// The logical board: a block in every cell, an <see cref="Empty"/> in the free ones. The line and placement tests
/// run every frame, so they are plain loops that allocate nothing.
/// </summary>
public sealed class BoardGrid
{
    public BoardGrid(int rows, int cols) => Blocks = new(cols, rows, (_, _) => new Empty());

    public BoardGrid(BoardGrid copy) => Blocks = new(copy.Blocks);

    public Array2D<Block> Blocks { get; }

    public IEnumerable<IndexWith<Block>> BlocksWithPosition => Blocks.DataWithPosition;

    public bool IsRowClearable(State state, int row)
    {
        for (int column = 0; column < Blocks.Width; column++)
            if (!Blocks[row, column].IsClearable(state, Block.IsClearableFlags.Row))
                return false;
        return true;
    }

    public bool IsColumnClearable(State state, int column)
    {
        for (int row = 0; row < Blocks.Height; row++)
            if (!Blocks[row, column].IsClearable(state, Block.IsClearableFlags.Column))
                return false;
        return true;
    }

    internal bool IsLineClearable(State state, Line line) => line.IsRow ? IsRowClearable(state, line.Index) : IsColumnClearable(state, line.Index);

    /// <summary>
    /// Whether a clear would take the line: it is full, and a match would change one of its cells. A line that a match
    /// would leave as it is (diamonds, closed oysters, fog) stays, since matching it would count a clear where nothing cleared.
    /// </summary>
    internal bool WouldClearLine(State state, Line line, UpdateSource source)
    {
        if (!IsLineClearable(state, line))
            return false;
        for (int i = 0; i < line.LengthIn(Blocks); i++)
            if (!line.At(Blocks, i).MatchLeavesCellAsItIs(state, source))
                return true;
        return false;
    }

    public bool HasAnyRowToClear(State state)
    {
        for (int row = 0; row < Blocks.Height; row++)
            if (IsRowClearable(state, row))
                return true;
        return false;
    }

    public bool HasAnyColumnToClear(State state)
    {
        for (int column = 0; column < Blocks.Width; column++)
            if (IsColumnClearable(state, column))
                return true;
        return false;
    }

    public bool HasAnythingToClear(State state) => HasAnyRowToClear(state) || HasAnyColumnToClear(state);

    public IEnumerable<int> RowsToClear(State state) => Enumerable.Range(0, Blocks.Height).Where(row => IsRowClearable(state, row));

    public IEnumerable<int> ColumnsToClear(State state) => Enumerable.Range(0, Blocks.Width).Where(column => IsColumnClearable(state, column));

    /// <summary>Whether the shape fits with its top-left corner on the given cell.</summary>
    public bool CanPlaceShapeAt(State state, Shape shape, int row, int column)
    {
        if (shape == Shape.Empty)
            return false;
        if (shape.ForcePlacementSetting is (true, var forcedRow, var forcedColumn))
            return row == forcedRow && column == forcedColumn;

        var grid = shape.Blocks;
        if (row + grid.Height > Blocks.Height || column + grid.Width > Blocks.Width)
            return false;

        for (int r = 0; r < grid.Height; r++)
            for (int c = 0; c < grid.Width; c++)
            {
                if (grid[r, c] is Empty)
                    continue;
                if (row + r < 0 || column + c < 0 || !Blocks[row + r, column + c].CanPlaceOn(state, grid[r, c]))
                    return false;
            }
        return true;
    }

    public bool CanPlaceShape(State state, Shape shape)
    {
        for (int row = 0; row < Blocks.Height; row++)
            for (int column = 0; column < Blocks.Width; column++)
                if (CanPlaceShapeAt(state, shape, row, column))
                    return true;
        return false;
    }

    /// <summary>The blocks above, below, left and right of a cell, where the board has them.</summary>
    public IEnumerable<Block> Neighbors(int row, int col)
    {
        if (row > 0)
            yield return Blocks[row - 1, col];
        if (row < Blocks.Height - 1)
            yield return Blocks[row + 1, col];
        if (col > 0)
            yield return Blocks[row, col - 1];
        if (col < Blocks.Width - 1)
            yield return Blocks[row, col + 1];
    }
}
