using System.Runtime.CompilerServices;
using static Com.Tarvosk.BlockPuzzle.BoardEngine.Sims.FindBestShape;

namespace Com.Tarvosk.BlockPuzzle.BoardEngine.Sims;

/// <summary>
/// Finds the best position of shapes on one board. Seeded levels depend on the last bit of every score, so the order
/// of the single-precision operations must not change.
/// </summary>
sealed class PlacementScorer(SimpleBoard board, Settings settings)
{
    const int OccupiedSide = 20, BorderSide = 15, AllSides = 4 * OccupiedSide;

    static readonly float[] LineClearScores = [-0.1f, 0.1f, 0.2f, 0.333f, 0.5f, 0.75f, 0.1f];

    readonly SimpleBoard scratch = new(board);
    readonly GapScorer gaps = new(board);
    readonly int[] snugness = MeasureSnugness(board);
    readonly float freeShare = (float)board.FreeCells / board.Length;

    /// <summary>The earliest of the best positions in reading order, or nothing when the shape fits nowhere.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Placement? GetShapeByHighScore(Shape shape)
    {
        var mask = new ShapeMask(shape);
        float fill = MathUtils.Clamp((mask.CellCount - 2) * 0.25f, 0, 1) - freeShare + 1;
        Placement? best = null;
        float bestScore = settings.Normalize(lineClear: int.MinValue, 0, 0, 0);

        for (int row = 0; row + mask.Height <= board.Height; row++)
            for (int column = 0; column + mask.Width <= board.Width; column++)
            {
                if (!board.CanPlaceShapeAt(mask, row, column))
                    continue;

                scratch.CopyFrom(board);
                scratch.InsertShape(mask, row, column);
                int lines = scratch.RemoveFilledRowsAndColumns();
                float lineClear = lines < LineClearScores.Length ? LineClearScores[lines] : 0;
                float adjacent = GetAdjacentScore(mask, row, column);

                // The gap term is the costly one, and at best 1: most positions lose without it.
                if (settings.Normalize(lineClear, gap: 1, adjacent, fill) <= bestScore)
                    continue;

                float score = settings.Normalize(lineClear, gaps.GetQuickGapScore(scratch), adjacent, fill);
                if (score > bestScore)
                    (best, bestScore) = (new(shape, row, column, score), score);
            }
        return best;
    }

    /// <summary>For each cell, how much its four sides touch occupied cells or the border.</summary>
    static int[] MeasureSnugness(SimpleBoard board)
    {
        var values = new int[board.Length];
        for (int row = 0; row < board.Height; row++)
            for (int column = 0; column < board.Width; column++)
                values[row * board.Width + column] = Side(row - 1, column) + Side(row + 1, column) + Side(row, column - 1) + Side(row, column + 1);
        return values;

        int Side(int row, int column) =>
            row < 0 || column < 0 || row >= board.Height || column >= board.Width ? BorderSide : board[row, column] ? OccupiedSide : 0;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    float GetAdjacentScore(ShapeMask mask, int row, int column)
    {
        int sum = 0;
        for (int r = 0; r < mask.Height; r++)
            for (ulong cells = mask.Rows[r]; cells != 0; cells &= cells - 1)
                sum += snugness[(row + r) * board.Width + column + BitOperations.TrailingZeroCount(cells)];
        return (float)sum / (AllSides * mask.CellCount);
    }
}
