namespace Com.Tarvosk.BlockPuzzle.BoardEngine;

/// <summary>One row or one column of the board.</summary>
readonly record struct Line(bool IsRow, int Index)
{
    public MatchRegion Region => IsRow ? new RowMatch(Index) : new ColumnMatch(Index);

    /// <summary>The rows from the top, then the columns from the left.</summary>
    public static IEnumerable<Line> AllOf<T>(Array2D<T> grid) =>
        Enumerable.Range(0, grid.Height).Select(row => new Line(IsRow: true, row))
            .Concat(Enumerable.Range(0, grid.Width).Select(column => new Line(IsRow: false, column)));

    public IEnumerable<T> In<T>(Array2D<T> grid) => IsRow ? grid.Row(Index) : grid.Column(Index);

    /// <summary>The line's cell <paramref name="i"/>, counted from the left or the top.</summary>
    public T At<T>(Array2D<T> grid, int i) => IsRow ? grid[Index, i] : grid[i, Index];

    public int LengthIn<T>(Array2D<T> grid) => IsRow ? grid.Width : grid.Height;
}
