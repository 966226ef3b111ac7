/*
 * Rolls a chance after each placed shape, once the commands have finished, and on success swaps
 * the butterfly with a random free cell. Init and Destroy must be called in pairs: a second Init
 * without a Destroy would give two rolls for one move.
 */
namespace Com.Tarvosk.BlockPuzzle.BoardEngine.Data.Blocks;

/// <summary>After about one move in three, flutters to a random free cell.</summary>
public sealed class ButterflyBlock : Block
{
    const float CHANCE_TO_JUMP = 0.33f;

    public override string StatKey => StatKeyUtils.KEY_BUTTERFLY;

    public override void Init(GameController gameController) => gameController.AllCommandsFinishedExecuting += OnAllCommandsFinishedExecuting;

    public override void Destroy(GameController gameController) => gameController.AllCommandsFinishedExecuting -= OnAllCommandsFinishedExecuting;

    public override bool Sweepable(State state) => false;

    static bool ShouldTryJump(GameController gameController) => gameController.GameState.Random.NextDouble() <= CHANCE_TO_JUMP;

    void OnAllCommandsFinishedExecuting(GameController gameController, bool isShapePlaced)
    {
        // The order matters: only a placed shape draws from the run's generator, so a booster does
        // not shift later draws.
        if (isShapePlaced && ShouldTryJump(gameController))
            Jump(gameController);
    }

    void Jump(GameController gameController)
    {
        var (row, col) = GetRowAndColumn(gameController, checkChildren: false);
        // A negative row means that the butterfly has no cell to leave.
        if (row < 0 || BlocksUtils.GetRandomSpawnCell(gameController) is not { } target)
            return;

        var command = new SwapCells(row, col, target.Row, target.Column, delay: false);
        if (command.CanExecute(gameController))
            gameController.ExecuteCommand(command);
        else
            Logger.Trace("COULD NOT JUMP THE BUTTERFLY");
    }
}
