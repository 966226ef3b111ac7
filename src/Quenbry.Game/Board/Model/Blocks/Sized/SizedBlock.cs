namespace Com.Tarvosk.BlockPuzzle.BoardEngine.Data.Blocks;

/// <summary>A block that covers a rectangle. It sits in the top-left cell, and a <see cref="Filler"/> in each of the others.</summary>
public abstract class SizedBlock(int width, int height) : Block
{
    ListenedCells additionalCells;

    /// <summary>A match reached one of the filler cells. Raised before the block reacts to it.</summary>
    public event Action<GameController, CellComponent, Block, CellUpdate>? AdditionalCellMatched;

    public int Width { get; set; } = width;

    public int Height { get; set; } = height;

    public void Deconstruct(out int width, out int height) => (width, height) = (Width, Height);

    public bool FitsOn(Array2D<Block> grid, int row, int col) => Height <= grid.Height - row && Width <= grid.Width - col;

    /// <summary>The filler cells of the block when it sits at the given cell, row by row.</summary>
    public IEnumerable<(int row, int col)> FillerPositions(int row, int col) =>
        Enumerable.Range(row, Height).SelectMany(r => Enumerable.Range(col, Width).Select(c => (r, c))).Skip(1);

    public override void PlaceOnGrid(GameController? gameController, Array2D<Block> grid, int row, int col, bool setChild)
    {
        base.PlaceOnGrid(gameController, grid, row, col, setChild: false);
        foreach (var (r, c) in FillerPositions(row, col))
        {
            grid[r, c] = new Filler(Guid);
            if (gameController is not null)
                grid[r, c].Init(gameController);
        }
    }

    public override void Init(GameController gameController)
    {
        var (row, col) = GetRowAndColumn(gameController, checkChildren: true);
        ListenTo(FillerPositions(row, col).Select(cell => gameController.GameGrid.GridCells[cell.row, cell.col]));
    }

    /// <summary>Frees the filler cells. A cover over one of them stays.</summary>
    public override void Destroy(GameController gameController)
    {
        ListenTo([]);
        AdditionalCellMatched = null;
        var board = gameController.GameState.Board.Blocks;
        foreach (var (top, row, col) in board.DataWithPosition)
        {
            if (top.ThisAndChildren().FirstOrDefault(block => block is Filler filler && filler.StandsFor(this)) is not { } own)
                continue;

            own.Destroy(gameController);
            board[row, col] = top.RemoveWhere(block => block == own, includeChildren: true);
            var cell = gameController.GameGrid.GridCells[row, col];
            cell.RefreshBlock(CellUpdate.Alone(cell, UpdateSource.Obstacle));
        }
    }

    public override bool Sweepable(State state) => false;

    public override int PointsToReward(GameController gameController, int linesCleared) => linesCleared * Width * Height;

    /// <summary>A match reached one of the filler cells. The update names the block's own cell.</summary>
    protected virtual void OnAdditionalCellMatched(GameController gameController, CellComponent cellComponent, Block block, CellUpdate cellUpdate)
    {
    }

    protected override void Detach() => AdditionalCellMatched = null;

    void InternalAdditionalCellMatched(GameController gameController, CellComponent cellComponent, Block block, CellUpdate cellUpdate)
    {
        AdditionalCellMatched?.Invoke(gameController, cellComponent, block, cellUpdate);
        OnAdditionalCellMatched(gameController, cellComponent, block, cellUpdate);
    }

    void ListenTo(IEnumerable<CellComponent> cells) => additionalCells.Switch(
        this, cells, cell => cell.BlockMatchedFromCell += InternalAdditionalCellMatched, cell => cell.BlockMatchedFromCell -= InternalAdditionalCellMatched);
}
