namespace Com.Tarvosk.BlockPuzzle.BoardEngine.GameCommands;

/// <summary>Puts one block into one cell. With a delay it reserves the cell until <see cref="DelayedExecute"/> is called.</summary>
/// <param name="onInsertFailed">Called in place of inserting when the cell turns out to be taken.</param>
/// <param name="force">Overwrites whatever the cell holds when the insert happens.</param>
public sealed class InsertBlockCommand(
    CellComponent cell, Block block, bool delay, Action<GameController, InsertBlockCommand>? onInsertFailed, bool force, UpdateSource updateSource)
    : GameCommand
{
    bool executed;
    bool executedFinished;

    public InsertBlockCommand(CellComponent cell, Block block, bool delay, UpdateSource updateSource, bool force = false)
        : this(cell, block, delay, onInsertFailed: null, force, updateSource) { }

    public InsertBlockCommand(
        CellComponent cell, bool delay, Action<GameController, InsertBlockCommand>? onInsertFailed, UpdateSource updateSource, BlockColor blockColor)
        : this(cell, new Standard(blockColor), delay, onInsertFailed, force: false, updateSource) { }

    public CellComponent Cell => cell;

    /// <summary>The block is still on its way and has no other cell to try, so it would be lost if its cell were taken meanwhile.</summary>
    public bool ReservesCell => !executed && onInsertFailed is null;

    public override string Report =>
        $"InsertBlockCommand[{ExecuteDuration}(cell: {cell.StatusReport}, block: {block.Report}, delay:{delay}, " +
        $"executed: {executed}, executedFinished: {executedFinished}";

    // A cell that still shows a block may be free by the time a flight arrives; only a caller who can retry may bet on that.
    public override bool CanExecute(GameController gameController) =>
        !cell.HasPendingInsert && (cell.IsEmpty ? BoardAccepts(gameController) : onInsertFailed is not null);

    public override bool ExecuteFinished(GameController gameController) => executedFinished;

    public override bool IsEditingCell(GameController gameController, CellComponent other) => other == cell;

    public void DelayedExecute(GameController gameController)
    {
        if (executed || !MayAct)
            return;

        LogStep("Execution Started");
        executed = true;
        if (!force && !(BoardAccepts(gameController) && cell.CanBeInserted))
        {
            executedFinished = true;
            onInsertFailed?.Invoke(gameController, this);
            return;
        }

        gameController.GameState.Board.Blocks[cell.Row, cell.Column] = block;
        cell.RefreshBlock(CellUpdate.Alone(cell, updateSource, _ =>
        {
            LogStep("refresh complete");
            executedFinished = true;
        }));
    }

    protected override void DoExecute(GameController gameController)
    {
        if (!delay)
            DelayedExecute(gameController);
    }

    bool BoardAccepts(GameController gameController) => cell.CurrentBlock.CanPlaceOn(gameController.GameState, block);

    void LogStep(string step)
    {
        if (CommandLog.WillLog(LogLevel.Trace))
            CommandLog.Trace($"Insert Block Command {step} [{cell.Row},{cell.Column}]. Cell: {cell.StatusReport}");
    }
}
