namespace Quenbry.Harness;

/// <summary>A shelf slot, and the board cell for the top-left corner of its shape.</summary>
public readonly record struct Move(int Slot, int Row, int Column);

/// <summary>
/// Chooses moves as a thoughtful player would: it looks through the shapes on the shelf, a few promising orders at a
/// time, for progress on the goals and a board that stays open. It knows nothing that the player cannot see.
/// </summary>
public sealed class MovePlanner
{
    const int BeamWidth = 5, MaxDepth = 3;
    const float LaterIsWorth = 0.9f, LinePromise = 0.45f, FreeCell = 0.35f, RaggedEdge = 0.45f, Pocket = 2, DeadEnd = 300;

    readonly State state;
    readonly Appraiser appraiser;
    readonly int width, height;
    readonly int[][] lines;
    readonly float[] clearWorth;
    readonly float savedLineWorth;
    readonly (Shape Shape, (int Row, int Column, Tile Tile)[] Cells)[] pieces;

    MovePlanner(State state)
    {
        this.state = state;
        appraiser = new(state);
        (width, height) = (state.Board.Blocks.Width, state.Board.Blocks.Height);
        var indices = new Array2D<int>(width, height, (row, column) => row * width + column);
        lines = [.. indices.Rows().Concat(indices.Columns()).Select(line => line.ToArray())
            .Where(line => line.Any(i => state.Board.Blocks[i / width, i % width] is not DeadBlock))];
        clearWorth = [.. Enumerable.Range(0, lines.Length + 1).Select(appraiser.ClearWorth)];
        savedLineWorth = appraiser.SavedLineWorth;
        pieces = [.. state.Shelf.Shapes.Select(shape =>
            (shape, shape.BlocksWithOffsets.Select(cell => (cell.row, cell.col, appraiser.Appraise(cell.data))).ToArray()))];
    }

    /// <summary>Every placement that the board accepts.</summary>
    public static IEnumerable<Move> LegalMoves(State state) =>
        from shape in state.Shelf.Shapes
        from cell in state.Board.BlocksWithPosition
        where state.Board.CanPlaceShapeAt(state, shape, cell.row, cell.col)
        select new Move(shape.Index, cell.row, cell.col);

    /// <summary>The best move, or nothing when no shape fits. A shape that a tutorial has pinned goes first.</summary>
    public static Move? Choose(State state) =>
        state.Shelf.Shapes.FirstOrDefault(shape => shape.ForcePlacementSetting.force) is { ForcePlacementSetting: var (_, row, column) } pinned
            ? new(pinned.Index, row, column)
            : new MovePlanner(state).Search();

    Move? Search()
    {
        List<Plan> beam = [new([.. state.Board.Blocks.Select(appraiser.Appraise)], First: null, UsedPieces: 0, Gain: 0, Score: 0)];
        int depthLimit = Math.Min(Math.Min(pieces.Length, MaxDepth), Math.Max(1, state.MovesLeft));
        for (int depth = 0; depth < depthLimit; depth++)
        {
            List<Plan> next = [];
            foreach (var plan in beam)
                if (!Extend(plan, depth, next))
                    Offer(next, plan with { Score = plan.Score - DeadEnd });
            beam = next;
        }
        return beam[0].First;
    }

    /// <summary>Offers every placement that can follow the plan, and tells whether there was one.</summary>
    bool Extend(Plan plan, int depth, List<Plan> best)
    {
        bool found = false;
        var tiles = new Tile[plan.Tiles.Length];
        foreach (var (piece, (shape, cells)) in pieces.Index())
            for (int row = 0; (plan.UsedPieces >> piece & 1) == 0 && row + shape.Blocks.Height <= height; row++)
                for (int column = 0; column + shape.Blocks.Width <= width; column++)
                {
                    if (!Fits(plan.Tiles, cells, row, column))
                        continue;

                    found = true;
                    plan.Tiles.CopyTo(tiles, 0);
                    foreach (var cell in cells)
                        tiles[(row + cell.Row) * width + column + cell.Column] = cell.Tile;

                    float gain = plan.Gain + ClearLines(tiles, depth) * MathF.Pow(LaterIsWorth, depth);
                    float score = gain + Prospects(tiles);
                    if (best.Count < BeamWidth || score > best[^1].Score)
                        Offer(best, new([.. tiles], plan.First ?? new(shape.Index, row, column), plan.UsedPieces | 1 << piece, gain, score));
                }
        return found;
    }

    static void Offer(List<Plan> best, Plan plan)
    {
        best.Insert(best.FindLastIndex(other => other.Score >= plan.Score) + 1, plan);
        if (best.Count > BeamWidth)
            best.RemoveAt(BeamWidth);
    }

    bool Fits(Tile[] tiles, (int Row, int Column, Tile Tile)[] cells, int row, int column)
    {
        foreach (var cell in cells)
            if (!tiles[(row + cell.Row) * width + column + cell.Column].IsFree)
                return false;
        return true;
    }

    float ClearLines(Tile[] tiles, int depth)
    {
        List<int[]>? full = null;
        foreach (int[] line in lines)
            if (Measure(tiles, line).Filled == line.Length)
                (full ??= []).Add(line);
        if (full is null)
            return 0;

        float gain = clearWorth[full.Count];
        foreach (int i in full.SelectMany(line => line))
        {
            if (tiles[i].IsFree || tiles[i].IsShut == (depth % 2 == 0))
                continue;

            gain += tiles[i].Worth;
            tiles[i] = tiles[i].Hits > 1 ? tiles[i] with { Hits = tiles[i].Hits - 1 } : default;
        }
        return gain;
    }

    /// <summary>How promising a board is: valuable lines nearly full, room in few pieces, and clear paths for the walkers.</summary>
    float Prospects(Tile[] tiles)
    {
        float score = 0;
        foreach (int[] line in lines)
        {
            var (filled, worth) = Measure(tiles, line);
            float share = (float)filled / line.Length;
            score += LinePromise * (worth + savedLineWorth) * share * share * share;
        }

        for (int row = 0, i = 0; row < height; row++)
            for (int column = 0; column < width; column++, i++)
            {
                if (!tiles[i].IsFree)
                {
                    score -= appraiser.Obstruction[row, column];
                    continue;
                }

                int walls = Wall(row == 0, i - width) + Wall(row == height - 1, i + width) + Wall(column == 0, i - 1) + Wall(column == width - 1, i + 1);
                score += FreeCell - RaggedEdge * walls - (walls == 4 ? Pocket : 0);
            }
        return score;

        int Wall(bool isBorder, int neighbour) => isBorder || !tiles[neighbour].IsFree ? 1 : 0;
    }

    static (int Filled, float Worth) Measure(Tile[] tiles, int[] line)
    {
        (int Filled, float Worth) sum = default;
        foreach (int i in line)
            if (!tiles[i].IsFree)
                sum = (sum.Filled + 1, sum.Worth + tiles[i].Worth);
        return sum;
    }

    /// <param name="Gain">What the plan's clears have earned.</param>
    /// <param name="Score">The gain and the prospects of the board that is left.</param>
    sealed record Plan(Tile[] Tiles, Move? First, int UsedPieces, float Gain, float Score);
}
