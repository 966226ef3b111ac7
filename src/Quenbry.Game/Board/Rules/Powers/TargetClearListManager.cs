namespace Com.Tarvosk.BlockPuzzle;

/// <summary>Chooses what rockets fly at, so that two of them do not go for a block that one would clear.</summary>
public sealed class TargetClearListManager(GameController gameController)
{
    readonly List<MatchCellsCommand> activeCommands = [];

    public bool HasActiveTargets => activeCommands.Count > 0;

    /// <summary>
    /// A random target and the delayed match that clears it. The caller must start or kill the command: until it has
    /// ended, the level cannot.
    /// </summary>
    public (CellComponent? Cell, MatchCellsCommand? Command) FindTarget()
    {
        var state = gameController.GameState;

        // A block that takes several hits offers itself once for each.
        var cells = state.Board.Blocks
            .SelectMany(block => block.TargetClearTargets(state))
            .Select(block => (Block: block, Draw: state.Random.Next()))
            .OrderBy(target => target.Draw)
            .Select(target => GetCellForBlock(target.Block))
            .OfType<CellComponent>()
            .ToList();
        foreach (var taken in activeCommands.SelectMany(command => command.Cells))
            cells.Remove(taken);
        if (cells is not [var cell, ..])
            return default;

        var match = new MatchCellsCommand(cell, UpdateSource.TargetClear, delay: true);
        match.CommandFinished += _ => activeCommands.Remove(match);
        activeCommands.Add(match);
        return (cell, match);
    }

    public CellComponent? GetCellForBlock(Block block) => gameController.GameGrid.GridCells.FirstOrDefault(cell => cell.CurrentBlock == block);
}
