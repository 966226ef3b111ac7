namespace Com.Tarvosk.BlockPuzzle.BoardEngine.Data.Blocks;

/// <summary>Makes for the bottom row or, if it never steps down, the last column. Nothing clears it before it gets there.</summary>
public abstract class TravellingBlock(int rowStep, int colStep) : SteppingBlock(rowStep, colStep)
{
    ListenedCells finalCellsInPath;

    public override bool IsMatchNoOp => true;

    bool HeadsDown => Step.row > 0;

    public override void Init(GameController gameController)
    {
        base.Init(gameController);
        var cells = gameController.GameGrid.GridCells;
        ListenTo(HeadsDown ? cells.Row(cells.Height - 1) : cells.Column(cells.Width - 1));
    }

    public override void Destroy(GameController gameController)
    {
        ListenTo([]);
        base.Destroy(gameController);
    }

    public override Block DoMatch(GameController gameController, CellUpdate cellUpdate) =>
        FinalCell() is null ? Withstand(gameController, cellUpdate) : new Empty();

    // Until it has arrived, a line clear through it leaves it where it is.
    protected override bool MatchLeavesBlockAsItIs(State state, UpdateSource source) => FinalCell() is null;

    public override bool Sweepable(State state) => false;

    /// <summary>The cell that the block stands in, if it has arrived.</summary>
    protected CellComponent? FinalCell() => Array.Find(finalCellsInPath.Of(this), cell => cell.CurrentBlock == this);

    /// <summary>Clears the block, unless its line is full and so about to clear it anyway.</summary>
    protected void Leave(GameController gameController, CellComponent finalCell)
    {
        if (!finalCellsInPath.Of(this).All(cell => cell.CurrentBlock.IsClearable(gameController.GameState)))
            gameController.ExecuteCommand(new MatchCellsCommand(finalCell, UpdateSource.Auto, delay: false));
    }

    void ListenTo(IEnumerable<CellComponent> cells) => finalCellsInPath.Switch(
        this, cells, cell => cell.BlockInsertedIntoCell += OnBlockInsertedIntoFinalCellInPath, cell => cell.BlockInsertedIntoCell -= OnBlockInsertedIntoFinalCellInPath);

    void OnBlockInsertedIntoFinalCellInPath(GameController gameController, CellComponent cell, Block insertedBlock)
    {
        if (insertedBlock == this)
            Leave(gameController, cell);
    }
}
