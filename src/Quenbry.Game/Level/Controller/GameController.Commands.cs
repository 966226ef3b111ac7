namespace Com.Tarvosk.BlockPuzzle;

// Starting, killing and asking about commands. The questions are asked every frame, so they are plain loops.
public sealed partial class GameController
{
    readonly List<GameCommand> executingCommands = [];

    /// <summary>The cell from which a line clear spreads: the centre of the last placed shape, or the last booster's cell.</summary>
    public (int Row, int Column) ShapePlacePosition { get; private set; }

    public bool HasAnyInsertCommands => FindCommand<InsertShapeCommand>() is not null || FindCommand<InsertBlockCommand>() is not null;

    public bool HasAnyMatchCommands => FindCommand<MatchCellsCommand>() is not null;

    public bool HasAnySwapCommands => FindCommand<SwapCells>() is not null;

    public bool HasAllClearCommand => ActiveAllClearCommand is not null;

    public AllClearCommand? ActiveAllClearCommand => FindCommand<AllClearCommand>();

    public bool IsGeneratingShelf => FindCommand<GenerateNewShelfCommand>() is not null;

    /// <summary>A command executes, or a cell's view has yet to catch up with the board.</summary>
    public bool IsBusy => executingCommands.Count > 0 || gameGrid.GridCells.Any(static cell => cell.HasPendingRefresh);

    public string ExecutingCommandsReport => "- Executing Commands\n" + string.Concat(executingCommands.Select(command => $"---- {command.Report}\n"));

    /// <summary>Starts the command, unless it says that it cannot run; then it is dropped for good.</summary>
    public bool ExecuteCommand(GameCommand command)
    {
        if (!command.CanExecute(this))
        {
            Logger.Warn($"Unable to execute command {command.GetType().FullName}");
            return false;
        }

        wasShapePlacedDuringCommand |= command is InsertShapeCommand;
        executingCommands.Add(command);
        command.Execute(this);
        command.LogReportWithExecutingCommands("Starting Executing of Command\n--", this, LogLevel.Debug);
        if (!IsSettling)
            gameSettledCoroutine = StartRoutine(CheckForGameSettledAfterCommand());
        return true;
    }

    /// <summary>Ends a command early, or releases one that will never be started.</summary>
    public void KillCommand(GameCommand command)
    {
        if (command.IsStarted && !executingCommands.Contains(command))
            return;

        command.LogReportWithExecutingCommands("Killing Command", this, LogLevel.Debug);
        command.MarkKilled();
        command.InvokeAndClearCommandFinished();
        executingCommands.Remove(command);
    }

    /// <summary>The player's move. The caller has checked that the shape fits with its top-left corner on the cell.</summary>
    public void PlaceShape(Shape shape, int row, int column, int centerRow, int centerColumn)
    {
        displayHintAt = null;
        shelfComponent.ResetAllUnplacedShapes();
        ShapePlacePosition = (centerRow, centerColumn);
        HideHint();
        ExecuteCommand(new InsertShapeCommand(shape, row, column, MatchFinder));
    }

    public IEnumerable<GameCommand> ActiveCommandsOnCell(CellComponent cell) => executingCommands.Where(command => command.IsEditingCell(this, cell));

    public bool HasCommandOnCell<T>(CellComponent cell) where T : GameCommand
    {
        foreach (var command in executingCommands)
            if (command is T && command.IsEditingCell(this, cell))
                return true;
        return false;
    }

    public bool HasMatchUnderwayOn(CellComponent cell)
    {
        foreach (var command in executingCommands)
            if (command is MatchCellsCommand { HasBegun: true } && command.IsEditingCell(this, cell))
                return true;
        return false;
    }

    public bool IsReservedForBlock(CellComponent cell)
    {
        foreach (var command in executingCommands)
            if (command is InsertBlockCommand { ReservesCell: true } && command.IsEditingCell(this, cell))
                return true;
        return false;
    }

    public bool HasSwapInto(CellComponent cell)
    {
        foreach (var command in executingCommands)
            if (command is SwapCells swap && swap.MovesInto(cell))
                return true;
        return false;
    }

    public bool HasSwapOutOf(CellComponent cell)
    {
        foreach (var command in executingCommands)
            if (command is SwapCells swap && swap.MovesOutOf(cell))
                return true;
        return false;
    }

    T? FindCommand<T>() where T : GameCommand
    {
        foreach (var command in executingCommands)
            if (command is T found)
                return found;
        return null;
    }

    /// <summary>Forgets the commands without telling their subscribers, who belong to the run that is ending.</summary>
    void DropAllCommands()
    {
        executingCommands.ForEach(command => command.MarkKilled());
        executingCommands.Clear();
    }
}
