namespace Com.Tarvosk.BlockPuzzle.BoardEngine;

/// <summary>One row or one column of the board.</summary>
readonly record struct Line(bool IsRow, int Index)
{
    public MatchRegion Region => IsRow ? new RowMatch(Index) : new ColumnMatch(Index);

    /// <summary>The rows from the top, then the columns from the left.</summary>
    public static IEnumerable<Line> AllOf<T>(Array2D<T> grid) => Enumerable.Range(0, CountIn(grid)).Select(i => Nth(grid, i));

    public static int CountIn<T>(Array2D<T> grid) => grid.Height + grid.Width;

    /// <summary>Line <paramref name="i"/> of <see cref="AllOf"/>, for loops that must not allocate.</summary>
    public static Line Nth<T>(Array2D<T> grid, int i) => i < grid.Height ? new(IsRow: true, i) : new(IsRow: false, i - grid.Height);

    public IEnumerable<T> In<T>(Array2D<T> grid) => IsRow ? grid.Row(Index) : grid.Column(Index);

    /// <summary>The line's cell <paramref name="i"/>, counted from the left or the top.</summary>
    public T At<T>(Array2D<T> grid, int i) => IsRow ? grid[Index, i] : grid[i, Index];

    public int LengthIn<T>(Array2D<T> grid) => IsRow ? grid.Width : grid.Height;
}
