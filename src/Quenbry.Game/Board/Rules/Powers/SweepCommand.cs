/*
 * Releases the planned slides of one line: the effect is spawned first, then each delayed swap is
 * started. It keeps no progress of its own, since both whether it has finished and which cells it
 * is editing are asked of the swaps.
 */
namespace Com.Tarvosk.BlockPuzzle.BoardEngine.GameCommands;

/// <summary>Starts the slides of one swept line together with its effect.</summary>
/// <param name="swapCommands">Delayed swaps that the controller already holds.</param>
public sealed class SweepCommand(int index, SweepManager.SweepDirection direction, List<SwapCells> swapCommands) : GameCommand
{
    public int Index => index;

    public SweepManager.SweepDirection Direction => direction;

    public override string Report => $"SweepCommand[{ExecuteDuration}(Index: {index}, Direction: {direction})";

    public override bool CanExecute(GameController gameController) => true;

    /// <summary>
    /// With an empty list, as when nothing in the line can slide, this is true at once.
    /// </summary>
    public override bool ExecuteFinished(GameController gameController) => swapCommands.TrueForAll(swap => swap.ExecuteFinished(gameController));

    public override bool IsEditingCell(GameController gameController, CellComponent cell) =>
        swapCommands.Exists(swap => swap.IsEditingCell(gameController, cell));

    protected override void DoExecute(GameController gameController)
    {
        gameController.InGameHUD.SpawnSweepVFX(this, swapCommands);
        foreach (var swap in swapCommands)
            swap.DelayedExecute(gameController);
    }
}
