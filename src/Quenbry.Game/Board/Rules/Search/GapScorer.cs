using System.Runtime.CompilerServices;

namespace Com.Tarvosk.BlockPuzzle.BoardEngine.Sims;

/// <summary>Scores boards of one size by how few small holes they have: 1 without any, and about 5 / cells less for each.</summary>
sealed class GapScorer(SimpleBoard sample)
{
    const int LargestHole = 9;

    // Indexed by row + 1: the spare word at each end lets a fill look past the edge.
    readonly ulong[] unvisited = new ulong[sample.Height + 2];
    readonly ulong[] group = new ulong[sample.Height + 2];
    readonly ulong[] holes = new ulong[sample.Height + 2];
    readonly byte[] holeSizes = new byte[(sample.Height + 2) * sample.Width];

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float GetQuickGapScore(SimpleBoard board)
    {
        var occupied = board.Rows;
        for (int r = 1; r <= occupied.Length; r++)
            (unvisited[r], holes[r]) = (~occupied[r - 1] & board.FullRow, 0);

        for (int r = 1; r <= occupied.Length; r++)
            while (unvisited[r] != 0)
                TakeGroup(r, board.Width);

        // Cell by cell in reading order, because the rounding of the sum depends on it.
        float penalty = 5f / board.Length;
        float score = 1;
        for (int r = 1; r <= occupied.Length; r++)
            for (ulong cells = holes[r]; cells != 0; cells &= cells - 1)
                score -= penalty / holeSizes[r * board.Width + BitOperations.TrailingZeroCount(cells)];
        return score;
    }

    /// <summary>Floods from the first unvisited cell, which lies in the given row, and notes the group if it is a hole.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void TakeGroup(int top, int width)
    {
        group[top] = Spread(1UL << BitOperations.TrailingZeroCount(unvisited[top]), unvisited[top]);
        int bottom = top;
        for (int r = top + 1; r <= bottom + 1 && r < group.Length - 1; r++)
        {
            ulong reached = (group[r - 1] | group[r + 1]) & unvisited[r] & ~group[r];
            if (reached == 0)
                continue;

            group[r] |= Spread(reached, unvisited[r]);
            bottom = Math.Max(bottom, r);
            // The new cells may open a way back up, so the row above comes next.
            r = Math.Max(r - 2, top - 1);
        }

        int size = 0;
        for (int r = top; r <= bottom; r++)
            size += BitOperations.PopCount(group[r]);

        for (int r = top; r <= bottom; r++)
        {
            if (size <= LargestHole)
            {
                holes[r] |= group[r];
                for (ulong cells = group[r]; cells != 0; cells &= cells - 1)
                    holeSizes[r * width + BitOperations.TrailingZeroCount(cells)] = (byte)size;
            }
            unvisited[r] &= ~group[r];
            group[r] = 0;
        }
    }

    /// <summary>Widens cells along their row as far as it is free.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static ulong Spread(ulong cells, ulong free)
    {
        for (ulong before = 0; cells != before;)
            (before, cells) = (cells, (cells | cells << 1 | cells >> 1) & free);
        return cells;
    }
}
