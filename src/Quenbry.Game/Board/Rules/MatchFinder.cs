namespace Com.Tarvosk.BlockPuzzle.BoardEngine;

/// <summary>Turns all full rows and columns into one match, and hands out what a clear earns.</summary>
public sealed class MatchFinder(GameController gameController)
{
    // The lines matched in this turn, with what each cell held then and whether that match left the block as it was. Such
    // a line may stay full, and is matched again once a cell holds another block or one that would now give way (an oyster
    // that has opened), and in the next turn.
    readonly Dictionary<Line, Snapshot> matchedLines = [];
    readonly List<Line> linesToMatch = [];

    public bool Enabled { get; set; } = true;

    public bool ShouldAutoSearchForMatches =>
        Enabled && !gameController.HasAnyInsertCommands && !gameController.HasAnySwapCommands && !gameController.HasAllClearCommand;

    State GameState => gameController.GameState;

    /// <summary>Lets every full line be matched once more.</summary>
    public void StartNewTurn() => matchedLines.Clear();

    /// <summary>A full line waits for a match that would change it. The level is not decided meanwhile. Changes nothing.</summary>
    public bool HasLinesToMatch() => Enabled && FindLinesToMatch(out _, into: null);

    /// <summary>Whether the row or the column of a cell is full and waits for a match that would change it. Changes nothing.</summary>
    public bool HasLineToMatchThrough(int row, int column)
    {
        if (!Enabled)
            return false;

        var source = SourceOfClear();
        return IsLineToMatch(new Line(IsRow: true, row), source) || IsLineToMatch(new Line(IsRow: false, column), source);
    }

    /// <summary>Leaves the lines to match now as they are, until something in them changes or the next turn begins.</summary>
    public void PassOverLinesToMatch()
    {
        if (FindLinesToMatch(out var source, linesToMatch))
            foreach (var line in linesToMatch)
                matchedLines[line] = TakeSnapshot(line, source);
    }

    /// <summary>Starts the match of the full lines that it would change. While one of their cells is not ready, none is matched.</summary>
    public MatchCellsCommand? FindMatches() => Enabled && FindLinesToMatch(out var source, linesToMatch) ? MatchLines(source) : null;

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

    // Whether some line is to be matched, and which: all of them go into the list when one is given. Asked on every frame of
    // the pump and of a turn still under way, so it allocates nothing.
    bool FindLinesToMatch(out UpdateSource source, List<Line>? into)
    {
        source = SourceOfClear();
        into?.Clear();
        bool found = false;
        var blocks = GameState.Board.Blocks;
        for (int i = 0; i < Line.CountIn(blocks) && (into is not null || !found); i++)
        {
            if (Line.Nth(blocks, i) is var line && IsLineToMatch(line, source))
            {
                found = true;
                into?.Add(line);
            }
        }
        return found;
    }

    bool IsLineToMatch(Line line, UpdateSource source) => GameState.Board.WouldClearLine(GameState, line, source) && !WasMatchedAsItIs(line);

    /// <summary>
    /// A line completed by a gap-fill block is a gap-fill clear: of the lines that such a clear would change (a plain clear
    /// changes no more), the cell that took a block last decides.
    /// </summary>
    UpdateSource SourceOfClear()
    {
        CellComponent? latest = null;
        var cells = gameController.GameGrid.GridCells;
        for (int i = 0; i < Line.CountIn(cells); i++)
            if (Line.Nth(cells, i) is var line && IsLineToMatch(line, UpdateSource.GapFillClear))
                for (int k = 0; k < line.LengthIn(cells); k++)
                    if (line.At(cells, k) is var cell && (latest is null || cell.InsertedAt > latest.InsertedAt))
                        latest = cell;
        return latest?.InsertSource == UpdateSource.GapFill ? UpdateSource.GapFillClear : UpdateSource.LineClear;
    }

    MatchCellsCommand? MatchLines(UpdateSource source)
    {
        List<CellComponent> cells = [];
        List<MatchRegion> regions = [];
        foreach (var line in linesToMatch)
        {
            cells.AddRange(line.In(gameController.GameGrid.GridCells));
            regions.AddRange(Enumerable.Repeat(line.Region, cells.Count - regions.Count));
        }
        if (!cells.TrueForAll(cell => cell.CanBeMatched && !cell.HasPendingRefresh))
            return null;

        int lineCount = linesToMatch.Count;
        foreach (var line in linesToMatch)
            matchedLines[line] = TakeSnapshot(line, source);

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

    /// <summary>What a line's cells held when it was matched with <see cref="Source"/>, and whether that match left each as it was.</summary>
    readonly record struct Snapshot(UpdateSource Source, (Block Block, bool WasUnchanged)[] Cells);

    Snapshot TakeSnapshot(Line line, UpdateSource source)
    {
        var blocks = GameState.Board.Blocks;
        var cells = new (Block, bool)[line.LengthIn(blocks)];
        for (int i = 0; i < cells.Length; i++)
            cells[i] = (line.At(blocks, i), line.At(blocks, i).MatchLeavesCellAsItIs(GameState, source));
        return new(source, cells);
    }

    // Matched in this turn, and every cell still holds the same block, none of which would now give way.
    bool WasMatchedAsItIs(Line line)
    {
        if (!matchedLines.TryGetValue(line, out var before))
            return false;
        var blocks = GameState.Board.Blocks;
        for (int i = 0; i < before.Cells.Length; i++)
            if (line.At(blocks, i) != before.Cells[i].Block || (before.Cells[i].WasUnchanged && !before.Cells[i].Block.MatchLeavesCellAsItIs(GameState, before.Source)))
                return false;
        return true;
    }
}
