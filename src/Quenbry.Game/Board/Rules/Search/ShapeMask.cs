namespace Com.Tarvosk.BlockPuzzle.BoardEngine.Sims;

/// <summary>The filled cells of a shape: a bit for each, in one word to a row, the leftmost cell lowest.</summary>
public sealed class ShapeMask
{
    public ShapeMask(Shape shape)
    {
        Width = shape.Blocks.Width;
        Rows = SimpleBoard.ToBits(shape.Blocks);
        foreach (ulong row in Rows)
            CellCount += BitOperations.PopCount(row);
    }

    public ulong[] Rows { get; }

    public int Width { get; }

    public int Height => Rows.Length;

    public int CellCount { get; }
}
