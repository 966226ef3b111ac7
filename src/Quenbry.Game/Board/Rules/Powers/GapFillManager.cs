namespace Com.Tarvosk.BlockPuzzle;

/// <summary>Chooses where gifts land: the gifts of one turn work together on the line that is closest to complete.</summary>
public sealed class GapFillManager
{
    readonly GameController gameController;
    Line? priorityLine;

    public GapFillManager(GameController gameController)
    {
        this.gameController = gameController;
        gameController.AllCommandsFinishedExecuting += (_, _) => priorityLine = null;
    }

    public ILogger Logger { get; } = new PlatformLogger("GapFill", LogLevel.Warn);

    Array2D<CellComponent> Cells => gameController.GameGrid.GridCells;

    /// <summary>Reserves a cell with a delayed insert, which the caller releases when its flight arrives.</summary>
    public (CellComponent? Cell, InsertBlockCommand? Command) FindTargetAndCreateInsertCommand(
        GameController gameController, Action<GameController, InsertBlockCommand> onInsertFailed)
    {
        var line = priorityLine ??= FindPriorityLine();
        if (!line.In(Cells).Any(IsEligible))
        {
            var next = FindPriorityLine();
            Logger.Warn($"Priority Region full, setting to {next.Region} from {line.Region}");
            if (next == line)
                return GiveUp("Unable to find a new priority region and current priority region is full, returning null");
            priorityLine = line = next;
        }

        if (line.In(Cells).FirstOrDefault(IsEligible) is not { } cell)
            return GiveUp("Unable to find cell for gapfill");

        var command = new InsertBlockCommand(cell, delay: true, onInsertFailed, UpdateSource.GapFill, BlockColor.Blue);
        if (!gameController.ExecuteCommand(command))
            return default;

        if (!line.In(Cells).Any(IsOpenGap))
            priorityLine = null;
        return (cell, command);
    }

    // A cell that is being cleared will be free by the time the gift lands.
    static bool IsEligible(CellComponent cell) => (cell.IsEmpty || cell.HasPendingMatch) && !cell.HasPendingInsert;

    static bool IsOpenGap(CellComponent cell) => cell.CurrentBlock is Empty && !cell.HasPendingMatch && !cell.HasPendingInsert;

    /// <summary>Rows win ties against columns, and a lower index against a higher.</summary>
    Line FindPriorityLine()
    {
        var state = gameController.GameState;
        Line? best = null;
        int bestCount = 0;
        foreach (var line in Line.AllOf(Cells).Where(line => line.In(Cells).Any(IsEligible)))
        {
            int count = line.In(Cells).Count(cell => cell.IsFilled && !cell.HasPendingMatch && cell.CurrentBlock.IsClearable(state));
            if (count > bestCount)
                (best, bestCount) = (line, count);
        }
        return best ?? new(IsRow: true, state.Random.Next(0, Cells.Height));
    }

    (CellComponent?, InsertBlockCommand?) GiveUp(string reason)
    {
        Logger.Warn(reason);
        return default;
    }
}
