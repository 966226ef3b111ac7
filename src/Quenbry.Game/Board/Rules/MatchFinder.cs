namespace Com.Tarvosk.BlockPuzzle.BoardEngine;

/// <summary>Turns all full rows and columns into one match, and hands out what a clear earns.</summary>
public sealed class MatchFinder(GameController gameController)
{
    // The blocks that each line held when it was last matched in this turn. A line of blocks that all survive a match
    // (diamonds, closed oysters, fog) stays full, and would otherwise be matched again for ever.
    readonly Dictionary<Line, Block[]> matchedLines = [];
    readonly List<Line> fullLines = [];

    public bool Enabled { get; set; } = true;

    public bool ShouldAutoSearchForMatches =>
        Enabled && !gameController.HasAnyInsertCommands && !gameController.HasAnySwapCommands && !gameController.HasAllClearCommand;

    State GameState => gameController.GameState;

    /// <summary>Lets every full line be matched once more.</summary>
    public void StartNewTurn() => matchedLines.Clear();

    /// <summary>Starts the match of the full lines. While one of their cells is not ready, none is matched.</summary>
    public MatchCellsCommand? FindMatches()
    {
        if (!Enabled)
            return null;
        CollectFullLines();
        return fullLines.Count == 0 ? null : MatchFullLines();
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

    // Runs every frame, so it allocates nothing.
    void CollectFullLines()
    {
        var board = GameState.Board;
        fullLines.Clear();
        for (int row = 0; row < board.Blocks.Height; row++)
            if (board.IsRowClearable(GameState, row))
                AddUnlessMatched(new(IsRow: true, row));
        for (int column = 0; column < board.Blocks.Width; column++)
            if (board.IsColumnClearable(GameState, column))
                AddUnlessMatched(new(IsRow: false, column));
    }

    void AddUnlessMatched(Line line)
    {
        var blocks = GameState.Board.Blocks;
        bool isUnchanged = matchedLines.TryGetValue(line, out var before);
        for (int i = 0; isUnchanged && i < before?.Length; i++)
            isUnchanged = before[i] == (line.IsRow ? blocks[line.Index, i] : blocks[i, line.Index]);
        if (!isUnchanged)
            fullLines.Add(line);
    }

    MatchCellsCommand? MatchFullLines()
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
            matchedLines[line] = [.. line.In(GameState.Board.Blocks)];

        bool completedByGapFill = cells.MaxBy(cell => cell.InsertedAt)?.InsertSource == UpdateSource.GapFill;
        var source = completedByGapFill ? UpdateSource.GapFillClear : UpdateSource.LineClear;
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
}
