namespace Com.Tarvosk.BlockPuzzle;

/// <summary>
/// Collects the sweeps of a turn. Once the board is idle, each of them packs one line toward its far end; the lines
/// lie on alternating sides of the one that cleared the first sweep block.
/// </summary>
public sealed class SweepManager(GameController gameController)
{
    MatchRegion? firstRegion;
    int numberOfSweepsQueued;

    /// <summary>Blocks slide right along rows, and down along columns.</summary>
    public enum SweepDirection { Row, Column }

    public bool HasPendingSweeps => numberOfSweepsQueued > 0;

    public SweepDirection Direction => firstRegion is ColumnMatch ? SweepDirection.Column : SweepDirection.Row;

    public int StartingIndex => firstRegion switch
    {
        ColumnMatch column => column.Column,
        RowMatch row => row.Row,
        CellMatch cell => cell.Row,
        _ => 0,
    };

    /// <summary>The highest index of a line that can be swept.</summary>
    public int MaxNumberOfSweeps => firstRegion switch
    {
        null => 0,
        ColumnMatch => gameController.GameState.Board.Blocks.Width - 1,
        _ => gameController.GameState.Board.Blocks.Height - 1,
    };

    /// <summary>One above the start, one below, two above and so on, within the range.</summary>
    public static IEnumerable<int> SweepIndexGenerator(int startingAt, int min, int max)
    {
        for (int distance = 1; startingAt + distance <= max || startingAt - distance >= min; distance++)
        {
            if (startingAt + distance <= max)
                yield return startingAt + distance;
            if (startingAt - distance >= min)
                yield return startingAt - distance;
        }
    }

    public void AddPendingSweep(MatchRegion region)
    {
        firstRegion ??= region;
        numberOfSweepsQueued++;
    }

    /// <summary>Empties the queue. The caller must execute every command, since their swaps already wait in the controller.</summary>
    public List<SweepCommand> GetAllQueuedSweepCommands()
    {
        List<SweepCommand> commands =
        [
            .. SweepIndexGenerator(StartingIndex, 0, MaxNumberOfSweeps)
                .Take(numberOfSweepsQueued)
                .Select(index => new SweepCommand(index, Direction, PlanSlides(new(Direction == SweepDirection.Row, index)))),
        ];
        (firstRegion, numberOfSweepsQueued) = (null, 0);
        return commands;
    }

    List<SwapCells> PlanSlides(Line line)
    {
        var state = gameController.GameState;
        CellComponent[] cells = [.. line.In(gameController.GameGrid.GridCells)];
        List<SwapCells> swaps = [];

        foreach (var (position, target) in cells.Index().Reverse())
        {
            bool willBeFree = target.CurrentBlock is Empty || target.HasPendingSwapRemove;
            if (!willBeFree || !target.CurrentBlock.Sweepable(state))
                continue;

            var source = cells.Take(position).Reverse()
                .Where(cell => !swaps.Exists(swap => swap.MovesOutOf(cell)))
                .TakeWhile(cell => cell.CurrentBlock.Sweepable(state))
                .FirstOrDefault(cell => cell.CurrentBlock is not Empty);
            if (source is null)
                continue;

            var slide = new SwapCells(source.Row, source.Column, target.Row, target.Column, delay: true);
            if (gameController.ExecuteCommand(slide))
                swaps.Add(slide);
        }
        return swaps;
    }
}
