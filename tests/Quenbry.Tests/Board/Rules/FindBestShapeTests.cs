/*
 * Checks the optimised shape search against a slow reference that follows the same rules with
 * plain loops. For each board size, 25 randomly crowded boards are searched by both, first shape
 * by shape for the best position and score, then for a whole two-shape shelf. Both sides start
 * from the same seed and must also leave their generators at the same point. Scores are compared
 * exactly, so the order of float operations in the reference matters as much as the formula.
 */
namespace Quenbry.Tests.Board.Rules;

public class FindBestShapeTests
{
    [Theory]
    [InlineData(9, 9)]
    [InlineData(8, 8)]
    [InlineData(5, 11)]
    [InlineData(13, 4)]
    [InlineData(3, 3)]
    public void The_search_agrees_to_the_last_bit_with_a_plain_cell_by_cell_one(int rows, int columns)
    {
        var config = TestRuns.Config();
        var random = new Random(rows * 100 + columns);
        for (int seed = 0; seed < 25; seed++)
        {
            var level = BoardText.Level(BoardText.Free(rows, columns));
            // Crowding runs from 0 up to 0.85, so the boards range from open ones to ones where
            // few shapes fit.
            double crowding = random.NextDouble() * 0.85;
            level.StartingBlocks.ApplyToArray(free => random.NextDouble() < crowding ? new Standard(BlockColor.Red) : free);
            var state = TestRuns.Start(level, config, seed);
            var plain = new PlainSearch(state, new Random(seed));
            bool allowUnplaceable = seed % 2 == 0;

            var settings = FindBestShape.Settings.FromIntWeights(3, 2, 3, 1, 0);
            var scorer = new PlacementScorer(new(state.Board), settings);
            foreach (var shape in state.ShapeDropTable.AllShapes())
                Assert.Equal(plain.BestPosition(shape, [3, 2, 3, 1]), scorer.GetShapeByHighScore(shape));

            var shelf = FindBestShape.Run(state, 2, startingIndex: 1, allowDuplicates: true, allowUnplaceable);

            Assert.Equal(plain.Shelf(allowUnplaceable), shelf.Select(shape => (shape.AnalyticsName, shape.Hint)));
            // Equal next numbers show that both searches made the same number of draws, which
            // keeps everything dealt later in step.
            Assert.Equal(plain.Random.Next(), state.Random.Next());
        }
    }

    /// <summary>The search as one would first write it: grids of booleans, a recursive flood, and no short cuts.</summary>
    sealed class PlainSearch(State state, Random random)
    {
        static readonly (int Row, int Column)[] Sides = [(-1, 0), (1, 0), (0, -1), (0, 1)];

        /// <summary>
        /// True means taken. The field moves on to the board left by each chosen shape, so every
        /// helper reads the current round's board.
        /// </summary>
        Array2D<bool> board = new(state.Board.Blocks.Width, state.Board.Blocks.Height, (r, c) => state.Board.Blocks[r, c] is not Empty);

        public Random Random => random;

        public List<(string, Hint?)> Shelf(bool allowUnplaceable)
        {
            var templates = state.ShapeDropTable.AllShapes();
            // Exclusion goes by name and is settled once, on the opening board: if one shape has
            // no room, others sharing its name are barred too, in both rounds. When unplaceable
            // shapes are allowed, only the shape without room drops out, through its null
            // placement.
            string[] leftOut = [.. templates.Where(shape => !allowUnplaceable && !Positions(shape).Any()).Select(shape => shape.Name)];
            List<(string, Hint?)> shelf = [];
            foreach (var (weights, range) in new (int[], float)[] { ([3, 2, 3, 1], 0.03f), ([1, 5, 2, 0], 0.01f) })
            {
                // One placement is kept for each name, so a shape with many rotations gets no
                // extra chances in the draw. The sorts are stable, so equal scores keep their
                // earlier order.
                var ranked = templates.Where(shape => !leftOut.Contains(shape.Name))
                    .Select(shape => BestPosition(shape, weights)).OfType<FindBestShape.Placement>()
                    .GroupBy(placement => placement.Shape.Name).Select(row => row.OrderByDescending(placement => placement.Score).First())
                    .OrderByDescending(placement => placement.Score).ToList();
                if (ranked.Count == 0)
                    break;

                // Every candidate within the range draws one number, in ranked order, and the
                // lowest wins. With a best score of 0.50 and a range of 0.03, all from 0.47 up
                // take part. A lone candidate still uses a draw.
                var chosen = ranked.Where(placement => placement.Score >= ranked[0].Score - range).Select(placement => (placement, random.Next()))
                    .OrderBy(drawn => drawn.Item2).First().placement;
                board = Place(chosen.Shape, chosen.Row, chosen.Column).After;
                shelf.Add((chosen.Shape.AnalyticsName, new(shelf.Count + 1, chosen.Row, chosen.Column)));
            }
            return shelf;
        }

        public FindBestShape.Placement? BestPosition(Shape shape, int[] weights) =>
            Positions(shape).Select(at => new FindBestShape.Placement(shape, at.row, at.col, Score(shape, at.row, at.col, weights)))
                .OrderByDescending(placement => placement.Score).FirstOrDefault();

        /// <summary>
        /// The position is the shape's top left corner, so testing the opposite corner is enough to
        /// keep it on the board. That test must come first, because the cell lookups after it rely
        /// on it.
        /// </summary>
        IEnumerable<IndexWith<bool>> Positions(Shape shape) => board.DataWithPosition.Where(at =>
            board.Contains(at.row + shape.Blocks.Height - 1, at.col + shape.Blocks.Width - 1)
            && shape.BlocksWithOffsets.All(cell => !board[at.row + cell.row, at.col + cell.col]));

        (Array2D<bool> After, int Lines) Place(Shape shape, int row, int column)
        {
            var after = new Array2D<bool>(board);
            foreach (var cell in shape.BlocksWithOffsets)
                after[row + cell.row, column + cell.col] = true;

            // Full rows are emptied before columns are looked at. Where a full row and a full
            // column cross, the row's clear opens a gap in the column, so only one line is
            // counted. The increment inside the condition is always above zero and serves only to
            // count.
            int lines = 0;
            for (int r = 0; r < after.Height; r++)
                if (after.RowWithAll(r, taken => taken) && ++lines > 0)
                    after.ApplyToRow(r, _ => false);
            for (int c = 0; c < after.Width; c++)
                if (after.ColumnWithAll(c, taken => taken) && ++lines > 0)
                    after.ApplyToColumn(c, _ => false);
            return (after, lines);
        }

        float Score(Shape shape, int row, int column, int[] weights)
        {
            var (after, lines) = Place(shape, row, column);
            // Indexed by lines cleared: none costs 0.1, three earn 0.333, and anything past the
            // table gives 0.
            float lineClear = new[] { -0.1f, 0.1f, 0.2f, 0.333f, 0.5f, 0.75f, 0.1f }.ElementAtOrDefault(lines);

            float gap = 1;
            var groups = new Array2D<List<int>?>(after.Width, after.Height, (_, _) => null);
            after.ForEachWithIndex((_, r, c) => Flood(r, c, []));
            // Each free cell points to its group's shared list, so a group of n cells subtracts 5
            // / cells / n a total of n times. On a 9 by 9 board, each pocket of up to nine cells
            // costs about 0.062. Subtracting once per group could round differently.
            foreach (var group in groups)
                if (group is { Count: <= 9 })
                    gap -= 5f / after.Length / group.Count;

            float touching = 0, sides = 0;
            foreach (var cell in shape.BlocksWithOffsets)
            {
                // Neighbours are read from the board before placement, so the shape's own cells
                // add nothing. A single block in the corner of an empty board touches two edges:
                // 30 of 80, or 0.375.
                touching += Sides.Select(side => (r: row + cell.row + side.Row, c: column + cell.col + side.Column))
                    .Sum(next => !board.Contains(next.r, next.c) ? 15 : board[next.r, next.c] ? 20 : 0);
                sides += 80;
            }

            // Size counts from two cells (0) to six (1), and the taken share of the board before
            // placement is added. Four cells on an empty board give 0.5 - 1 + 1 = 0.5.
            float fill = Math.Clamp((shape.NonEmptyBlocks - 2) * 0.25f, 0, 1) - (float)board.Count(taken => !taken) / board.Length + 1;
            float[] share = [.. weights.Select(weight => (float)weight / weights.Sum())];
            return (share[0] * lineClear + share[1] * gap + share[2] * (touching / sides) + share[3] * fill) * 0.25f;

            void Flood(int r, int c, List<int> group)
            {
                if (!after.Contains(r, c) || after[r, c] || groups[r, c] is not null)
                    return;

                (groups[r, c] = group).Add(r * after.Width + c);
                foreach (var side in Sides)
                    Flood(r + side.Row, c + side.Column, group);
            }
        }
    }
}
