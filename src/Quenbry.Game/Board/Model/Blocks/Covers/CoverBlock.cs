namespace Com.Tarvosk.BlockPuzzle.BoardEngine.Data.Blocks;

/// <summary>Lies over another block in the same cell, and decides alone what a match does to it.</summary>
public abstract class CoverBlock : Block
{
    protected CoverBlock(Block? child)
    {
        Child = child ?? new Empty();
        AutoMatchChild = false;
    }

    /// <summary>The child, which a cover always has.</summary>
    protected Block Covered => Child ?? new Empty();

    /// <summary>A cover over nothing, or over a filler, takes what the cell holds: the filler's block has laid it there anew.</summary>
    public override void PlaceOnGrid(GameController? gameController, Array2D<Block> grid, int row, int col, bool setChild)
    {
        if (Covered is Empty or Filler)
            Child = new Empty();
        else
            Covered.PlaceOnGrid(gameController, grid, row, col, setChild: false);
        base.PlaceOnGrid(gameController, grid, row, col, setChild: true);

        // The fillers of a multi-cell block beneath found that block on top when it laid them; they answer for this cover now.
        if (gameController is not null && Covered.ThisAndChildren().OfType<SizedBlock>().FirstOrDefault() is { } sized)
            foreach (var filler in grid.SelectMany(block => block.ThisAndChildren()).OfType<Filler>().Where(filler => filler.StandsFor(sized)))
                filler.RefreshParent(gameController);
    }

    /// <summary>Sweeping one cell of a multi-cell block would tear it apart.</summary>
    public override bool Sweepable(State state) => !ThisAndChildren().Any(block => block is SizedBlock or Filler);
}
