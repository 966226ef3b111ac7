namespace Com.Tarvosk.BlockPuzzle.BoardEngine.Data.Blocks;

/// <summary>Stands for a multi-cell block in every cell of it but the top-left one.</summary>
[HealthReport(health: 0, includeWithoutGoal: false)]
public sealed class Filler(Guid parentGuid) : Block
{
    CellComponent? parentCell;

    /// <summary>The top block of the cell where the parent was last found: the parent, or a cover over it.</summary>
    public Block? Parent { get; private set; }

    public bool HasValidParent => Parent is not null;

    public override string StatKey => Parent?.StatKey ?? StatKeyUtils.CHILD;

    public override bool IsMatchNoOp => Parent?.IsMatchNoOp ?? false;

    public bool StandsFor(Block block) => block.Guid == parentGuid;

    /// <summary>Forgets the parent that it found on a board, as a filler of a level that is not being played.</summary>
    public void ForgetParent() => Parent = null;

    public override void Init(GameController gameController)
    {
        Destroy(gameController);
        gameController.PreShapePlacedEvent += OnPreShapePlaced;
        gameController.AllCommandsFinishedExecuting += OnSettled;
        RefreshParent(gameController);
    }

    public override void Destroy(GameController gameController)
    {
        gameController.PreShapePlacedEvent -= OnPreShapePlaced;
        gameController.AllCommandsFinishedExecuting -= OnSettled;
        ListenTo(null);
        Parent = null;
    }

    public override Block DoMatch(GameController gameController, CellUpdate cellUpdate)
    {
        if (FindParent(gameController) is { } parent)
            cellUpdate.Cell.InvokeCellMatchedEvent(cellUpdate with { Cell = gameController.GameGrid.GridCells[parent.row, parent.col] });

        // Asked again, because that hit may have been the parent's last.
        if (FindParent(gameController) is not null)
            return this;

        Destroy(gameController);
        return new Empty();
    }

    public override bool IsClearable(State state) => Parent?.IsClearable(state) ?? false;

    // A match of this cell reaches the parent's cell, and so does as little as a match there would.
    protected override bool MatchLeavesBlockAsItIs(State state, UpdateSource source) => Parent?.MatchLeavesCellAsItIs(state, source) ?? false;

    public override bool CanPlaceOn(State state, Block block) => Parent?.CanPlaceOn(state, block) ?? true;

    public override bool Sweepable(State state) => Parent?.Sweepable(state) ?? true;

    public override bool ShouldIncrementScore(GameController gameController, CellUpdate update, bool isClear) =>
        Parent?.ShouldIncrementScore(gameController, update, isClear) ?? false;

    public override int PointsToReward(GameController gameController, int linesCleared) => 0;

    public override void InvokeScoreDelta(GameController gameController, double original, double delta, Action onFinished)
    {
        if (Parent is null)
            onFinished();
        else
            Parent.InvokeScoreDelta(gameController, original, delta, onFinished);
    }

    /// <summary>The cell that holds the parent, covered or not.</summary>
    public IndexWith<Block>? FindParent(GameController gameController) => FindParentOn(gameController.GameState.Board.Blocks);

    /// <summary>Takes its parent from a board that no run plays, so that the board's rules see the block whole there.</summary>
    public void TakeParentFrom(Array2D<Block> board) => Parent = FindParentOn(board)?.data;

    IndexWith<Block>? FindParentOn(Array2D<Block> board)
    {
        var (row, col) = board.FindRowAndColumn(block => block is not Empty && block.IsThisOrChild(parentGuid));
        return row < 0 ? null : new IndexWith<Block>(board[row, col], row, col);
    }

    public void RefreshParent(GameController gameController)
    {
        if (FindParent(gameController) is not { } found)
        {
            Destroy(gameController);
            return;
        }

        Parent = found.data;
        ListenTo(gameController.GameGrid.GridCells[found.row, found.col]);
    }

    // The parent is kept: on a copy of the board, the filler must still block lines and shapes.
    protected override void Detach() => parentCell = null;

    void ListenTo(CellComponent? cell)
    {
        parentCell?.BlockRemovedFromCell -= OnParentCellEmptied;
        parentCell = cell;
        parentCell?.BlockRemovedFromCell += OnParentCellEmptied;
    }

    void OnPreShapePlaced(GameController gameController, Shape shape) => RefreshParent(gameController);

    void OnSettled(GameController gameController, bool isShapePlaced) => RefreshParent(gameController);

    void OnParentCellEmptied(GameController gameController, CellComponent cell, MatchRegion? region) => RefreshParent(gameController);
}
