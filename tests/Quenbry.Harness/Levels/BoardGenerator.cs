/*
 * Builds a random but repeatable level from a seed. Create sizes an empty board, has TryPlace
 * throw blocks at it, then draws the goals from what landed. Kinds and covers are text that
 * BoardText.ReadBlock parses, so a spelling it cannot read throws. One Random runs through all the
 * steps, so adding, removing or reordering a draw changes the level that a seed gives.
 */
namespace Quenbry.Harness;

/// <summary>Makes levels that no designer would: every kind, cover and power thrown together, to see what breaks.</summary>
public static class BoardGenerator
{
    /// <summary>
    /// Each ends in &gt; so that it can go straight before a kind: "Sand&gt;" and "R" join to
    /// "Sand&gt;R".
    /// </summary>
    static readonly string[] Covers = ["Sand>", "Cobweb>", "IceShield>", "Fog(Red:3)>", "Fog(LinesCleared:2)>", "Sand>IceShield>", "Sand>Fog(Blue:2)>", "Fog(Green:2)>Sand>"];

    /// <summary>
    /// Kinds without constructor parameters join by themselves; one that takes any is drawn only if
    /// listed here with its arguments.
    /// </summary>
    static readonly string[] Blocks =
    [
        .. BlockKinds.All.Where(kind => BlockKinds.ParametersOf(kind).Length == 0 && kind != typeof(Empty)).Select(BoardText.NameOf),
        "R", "B", "P", "G", "Y", "Star(Star)>R", "Star(Coin)>G", "Sand", "Cobweb", "IceShield", "Fog(Yellow:2)", "Moving(2)", "TreasureChest",
        "Oyster(true)", "Oyster(false)", "DoubleOyster(true)", "DoubleOyster(false)", "Mole(true)", "Mole(false)", "Fish(true)", "Fish(false)",
        "RowClear(Purple:3)", "ColumnClear(LinesCleared:3)",
    ];

    public static LevelSettingsV1 Create(int seed)
    {
        var random = new Random(seed);
        var board = new Array2D<Block>(random.Next(6, 10), random.Next(6, 10), (_, _) => new Empty());
        // Counts attempts, not blocks: a 6 by 6 board gets 6 to 17, and those that do not fit are
        // dropped.
        for (int i = random.Next(board.Length / 6, board.Length / 2); i > 0; i--)
            TryPlace(board, random);

        // Goals that the board can meet make collectors leave and give rockets something to aim at; the last keeps the level going.
        var keys = board.SelectMany(block => block.ThisAndChildren()).Where(block => block is not (Empty or Filler or DeadBlock)).Select(block => block.StatKey);
        return new()
        {
            Rows = board.Height,
            Columns = board.Width,
            StartingBlocks = board,
            ShelfSize = random.Next(4) == 0 ? random.Next(1, LevelChecks.MaxShelfSize + 1) : 3,
            TotalMoves = 30,
            Goals = [.. keys.Distinct().Shuffled(random).Take(5).Select(key => new Goal(key, random.Next(1, 4))), new(StatKeyUtils.KEY_LINE_6X, 9)],
            LevelType = random.Next(6) == 0 ? (LevelType)random.Next(1, 3) : LevelType.Default,
            EnsureNumberOfCoins = 6,
            HardcodedSeed = $"{seed}",
        };
    }

    static IEnumerable<T> Shuffled<T>(this IEnumerable<T> items, Random random) => items.OrderBy(_ => random.Next());

    static void TryPlace(Array2D<Block> board, Random random)
    {
        var (row, column) = (random.Next(board.Height), random.Next(board.Width));
        string kind = Blocks[random.Next(Blocks.Length)];
        // Read bare to learn its type and footprint; the block that is placed is read anew, with
        // its cover in front.
        var block = BoardText.ReadBlock(kind);
        string cover = block is not CoverBlock && random.Next(4) == 0 ? Covers[random.Next(Covers.Length)] : "";

        (int row, int col)[] others = block is SizedBlock sized ? [.. sized.FillerPositions(row, column)] : [];
        // The whole footprint must be on the board and empty. Contains comes first, so the indexer
        // is not reached for a cell outside.
        bool isFree = others.Append((row, col: column)).All(cell => board.Contains(cell.row, cell.col) && board[cell.row, cell.col] is Empty);
        if (!isFree || (block is SizedBlock && cover.Contains("IceShield")))
            return;

        BoardText.ReadBlock(cover + kind).PlaceOnGrid(null, board, row, column, setChild: false);
        foreach (var (r, c) in others.Where(_ => random.Next(6) == 0))
            new SandBlock(new Empty()).PlaceOnGrid(null, board, r, c, setChild: true);
    }
}
