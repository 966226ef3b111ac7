using System.Runtime.CompilerServices;

namespace Com.Tarvosk.BlockPuzzle.BoardEngine.Sims;

/// <summary>Which cells of a board are occupied, one word to a row. The search tries thousands of placements on it for each shelf.</summary>
public sealed class SimpleBoard
{
    public const int MaxWidth = 64;

    readonly ulong[] rows;

    public SimpleBoard(BoardGrid board) : this(board.Blocks.Width, ToBits(board.Blocks)) =>
        ArgumentOutOfRangeException.ThrowIfGreaterThan(Width, MaxWidth);

    public SimpleBoard(SimpleBoard copy) : this(copy.Width, [.. copy.rows]) { }

    SimpleBoard(int width, ulong[] rows)
    {
        this.rows = rows;
        Width = width;
        FullRow = ulong.MaxValue >> (MaxWidth - width);
    }

    public int Width { get; }

    public int Height => rows.Length;

    public int Length => Width * Height;

    public int FreeCells => Length - rows.Sum(BitOperations.PopCount);

    internal ulong FullRow { get; }

    internal ReadOnlySpan<ulong> Rows => rows;

    /// <summary>Whether the cell is occupied.</summary>
    public bool this[int row, int column] => (rows[row] >> column & 1) != 0;

    public void CopyFrom(SimpleBoard source) => source.Rows.CopyTo(rows);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool CanPlaceShapeAt(ShapeMask shape, int row, int column)
    {
        if (shape.Height == 0 || row + shape.Height > Height || column + shape.Width > Width)
            return false;

        for (int r = 0; r < shape.Height; r++)
            if ((rows[row + r] & shape.Rows[r] << column) != 0)
                return false;
        return true;
    }

    public bool CanPlaceShape(ShapeMask shape)
    {
        for (int row = 0; row < Height; row++)
            for (int column = 0; column < Width; column++)
                if (CanPlaceShapeAt(shape, row, column))
                    return true;
        return false;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void InsertShape(ShapeMask shape, int row, int column)
    {
        for (int r = 0; r < shape.Height; r++)
            rows[row + r] |= shape.Rows[r] << column;
    }

    /// <summary>
    /// Empties the full lines and answers their number. Rows go first, so a column never counts together with a row:
    /// the weights of the search are tuned to that.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public int RemoveFilledRowsAndColumns()
    {
        int fullRows = 0;
        ulong fullColumns = FullRow;
        foreach (ref ulong row in rows.AsSpan())
        {
            if (row == FullRow)
                (row, fullRows) = (0, fullRows + 1);
            fullColumns &= row;
        }
        if (fullColumns == 0)
            return fullRows;

        foreach (ref ulong row in rows.AsSpan())
            row &= ~fullColumns;
        return BitOperations.PopCount(fullColumns);
    }

    internal static ulong[] ToBits(Array2D<Block> blocks)
    {
        var bits = new ulong[blocks.Height];
        for (int row = 0; row < blocks.Height; row++)
            for (int column = 0; column < blocks.Width; column++)
                if (blocks[row, column] is not Empty)
                    bits[row] |= 1UL << column;
        return bits;
    }
}
