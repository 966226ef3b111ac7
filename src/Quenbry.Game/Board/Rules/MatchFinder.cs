namespace Com.Tarvosk.BlockPuzzle.BoardEngine;

/// <summary>Turns all full rows and columns into one match, and hands out what a clear earns.</summary>
public sealed class MatchFinder(GameController gameController)
{
    // The lines matched in this turn, with what each cell held then and whether a match left that block as it was. Such a
    // line may stay full, and is matched again once a cell holds another block or one that would now give way (an oyster that
    // has opened), and in the next turn.
    readonly Dictionary<Line, Snapshot> matchedLines = [];
    readonly List<Line> fullLines = [];
    UpdateSource fullLinesSource;

    public bool Enabled { get; set; } = true;

    public bool ShouldAutoSearchForMatches =>
        Enabled && !gameController.HasAnyInsertCommands && !gameController.HasAnySwapCommands && !gameController.HasAllClearCommand;

    State GameState => gameController.GameState;

    /// <summary>Lets every full line be matched once more.</summary>
    public void StartNewTurn() => matchedLines.Clear();

    /// <summary>A full line waits for a match that would change it. The level is not decided meanwhile.</summary>
    public bool HasLinesToMatch => Enabled && CollectLinesToMatch();

    /// <summary>Leaves the lines that are full now as they are, until something in them changes or the next turn begins.</summary>
    public void PassOverFullLines()
    {
        if (!CollectLinesToMatch())
            return;
        foreach (var line in fullLines)
            matchedLines[line] = new(this, line, fullLinesSource);
    }

    /// <summary>Starts the match of the full lines that it would change. While one of their cells is not ready, none is matched.</summary>
    public MatchCellsCommand? FindMatches()
    {
        if (!Enabled)
            return null;
        return CollectLinesToMatch() ? MatchFullLines(fullLinesSource) : null;
    }

    /// <summary>Draws the power block that a clear earns and puts it on a shelf shape, or queues it for the next shelf.</summary>
    public bool TryAddPowerBlock(int linesCleared)
    {
        if (linesCleared == 0 || GameState.PowerUpDropTable.SelectPowerUp(linesCleared) is not { } powerBlock)
            return false;

        if (GameState.Shelf.SelectRandomStandardShape(GameState.Random) is { } chosen)
        {
            var powered = new Shape(chosen.Index, chosen, null);
            powered.ApplyPowerUp(powerBlock);
            gameController.PutOnShelf(powered, UpdateReason.Gacha);
        }
        else
        {
            GameState.ShapeDropTable.QueuePowerUp(powerBlock);
        }
        return true;
    }

    // Runs every frame, so it allocates nothing. A line that a match would leave as it is (diamonds, closed oysters, fog)
    // is left alone: matching it would count a clear where nothing cleared.
    bool CollectLinesToMatch()
    {
        var board = GameState.Board;
        fullLines.Clear();
        for (int row = 0; row < board.Blocks.Height; row++)
            if (board.IsRowClearable(GameState, row))
                AddUnlessMatched(new(IsRow: true, row));
        for (int column = 0; column < board.Blocks.Width; column++)
            if (board.IsColumnClearable(GameState, column))
                AddUnlessMatched(new(IsRow: false, column));
        if (fullLines.Count == 0)
            return false;

        fullLinesSource = SourceOfLines();
        for (int i = fullLines.Count - 1; i >= 0; i--)
            if (IsNoOpLine(fullLines[i], fullLinesSource))
                fullLines.RemoveAt(i);
        return fullLines.Count > 0;
    }

    void AddUnlessMatched(Line line)
    {
        if (!matchedLines.TryGetValue(line, out var before) || before.HasChanged(this, line))
            fullLines.Add(line);
    }

    /// <summary>A line completed by a gap-fill block is a gap-fill clear: the cell that took a block last decides.</summary>
    UpdateSource SourceOfLines()
    {
        CellComponent? latest = null;
        var cells = gameController.GameGrid.GridCells;
        foreach (var line in fullLines)
            for (int i = 0; i < Length(line); i++)
                if (CellOf(cells, line, i) is var cell && (latest is null || cell.InsertedAt > latest.InsertedAt))
                    latest = cell;
        return latest?.InsertSource == UpdateSource.GapFill ? UpdateSource.GapFillClear : UpdateSource.LineClear;
    }

    bool IsNoOpLine(Line line, UpdateSource source)
    {
        for (int i = 0; i < Length(line); i++)
            if (!IsNoOp(CellOf(GameState.Board.Blocks, line, i), source))
                return false;
        return true;
    }

    // A match reaches the child of the block too, unless the block covers it.
    bool IsNoOp(Block block, UpdateSource source) =>
        block.IsMatchNoOpFor(GameState, source) && (!block.AutoMatchChild || block.Child is null || block.Child.IsMatchNoOpFor(GameState, source));

    int Length(Line line) => line.IsRow ? GameState.Board.Blocks.Width : GameState.Board.Blocks.Height;

    static T CellOf<T>(Array2D<T> grid, Line line, int i) => line.IsRow ? grid[line.Index, i] : grid[i, line.Index];

    MatchCellsCommand? MatchFullLines(UpdateSource source)
    {
        List<CellComponent> cells = [];
        List<MatchRegion> regions = [];
        foreach (var line in fullLines)
        {
            cells.AddRange(line.In(gameController.GameGrid.GridCells));
            regions.AddRange(Enumerable.Repeat(line.Region, cells.Count - regions.Count));
        }
        if (!cells.TrueForAll(cell => cell.CanBeMatched && !cell.HasPendingRefresh))
            return null;

        int lineCount = fullLines.Count;
        foreach (var line in fullLines)
            matchedLines[line] = new(this, line, source);

        var (originRow, originColumn) = gameController.ShapePlacePosition;
        var command = new MatchCellsCommand(cells, regions, source, originRow, originColumn, lineCount, delay: false);
        gameController.ExecuteCommand(command);

        if (lineCount is >= 2 and <= 6)
            AudioUtils.PlayClip($"LineClearX{lineCount}", isUnique: true);
        gameController.InvokeMatchesFoundEvent(lineCount);
        GameEngine.SystemEvents.DispatchEvent(new BaseGetEvent(StatKeyUtils.LINES_CLEARED, lineCount));
        TryAddPowerBlock(lineCount);
        return command;
    }

    /// <summary>What a line's cells held when it was matched, and which of those blocks that match would leave as they were.</summary>
    sealed class Snapshot
    {
        readonly Block[] blocks;
        readonly bool[] wereNoOp;
        readonly UpdateSource source;

        public Snapshot(MatchFinder finder, Line line, UpdateSource source)
        {
            this.source = source;
            blocks = new Block[finder.Length(line)];
            wereNoOp = new bool[blocks.Length];
            for (int i = 0; i < blocks.Length; i++)
            {
                blocks[i] = CellOf(finder.GameState.Board.Blocks, line, i);
                wereNoOp[i] = finder.IsNoOp(blocks[i], source);
            }
        }

        public bool HasChanged(MatchFinder finder, Line line)
        {
            var board = finder.GameState.Board.Blocks;
            for (int i = 0; i < blocks.Length; i++)
                if (CellOf(board, line, i) != blocks[i] || (wereNoOp[i] && !finder.IsNoOp(blocks[i], source)))
                    return true;
            return false;
        }
    }
}
