using EmptyBlock = Com.Tarvosk.BlockPuzzle.BoardEngine.Data.Blocks.Empty;

namespace Com.Tarvosk.BlockPuzzle.BoardEngine.Data;

/// <summary>What the player drags from the shelf. It owns its blocks: two shapes never share one.</summary>
public sealed class Shape
{
    /// <summary>Stands in a free shelf slot, and is recognised by identity.</summary>
    public static readonly Shape Empty = new(-1, new Array2D<Block>(0, 0, new EmptyBlock()), Rotation.None, null);

    public Shape(int index, Array2D<Block> baseGrid, Rotation rotation, ShapeVO? shapeVO)
    {
        Index = index;
        Blocks = new Array2D<Block>(baseGrid);
        NonEmptyBlocks = CountNotEmpty(Blocks);
        ShapeVO = shapeVO;
        ApplyRotation(rotation);
    }

    /// <summary>A copy as the source is turned now, without its forced placement.</summary>
    public Shape(int index, Shape source, Hint? hint = null)
    {
        Index = index;
        Blocks = new Array2D<Block>(source.Blocks);
        NonEmptyBlocks = source.NonEmptyBlocks;
        ShapeVO = source.ShapeVO;
        Rotation = source.Rotation;
        Hint = hint;
    }

    public Array2D<Block> Blocks { get; private set; }

    public Hint? Hint { get; set; }

    /// <summary>The shelf slot, or -1 for a template.</summary>
    public int Index { get; set; }

    public int NonEmptyBlocks { get; }

    public Rotation Rotation { get; set; }

    public ShapeVO? ShapeVO { get; }

    /// <summary>While forced, the board accepts the shape at this position and nowhere else.</summary>
    public (bool force, int row, int column) ForcePlacementSetting { get; set; } = (false, -1, -1);

    public string Name => ShapeVO?.Id ?? "";

    public string AnalyticsName => $"{Name}_{Rotation}";

    public bool HasPowerBlocks => Blocks.Any(block => block is PowerBlock);

    /// <summary>The first filled cell's block.</summary>
    public Block? BlockType => Blocks.FirstOrDefault(block => block is not EmptyBlock);

    public IEnumerable<IndexWith<Block>> BlocksWithOffsets => Blocks.DataWithPosition.Where(cell => cell.data is not EmptyBlock);

    public static int CountNotEmpty(Array2D<Block> grid) => grid.Count(block => block is not EmptyBlock);

    /// <summary>Turns the grid from where it is now, so it is meant for an unturned shape.</summary>
    public void ApplyRotation(Rotation rotation)
    {
        Turn((int)rotation);
        Rotation = rotation;
    }

    public void ResetToNoneRotation()
    {
        Turn((4 - (int)Rotation) % 4);
        Rotation = Rotation.None;
    }

    public Shape CopyWithNewRotation(Rotation rotation)
    {
        var copy = new Shape(Index, this);
        copy.ResetToNoneRotation();
        copy.ApplyRotation(rotation);
        return copy;
    }

    /// <summary>Makes every filled cell a power block of the given block's kind.</summary>
    public void ApplyPowerUp(Block powerBlock) =>
        Blocks.ApplyToArray(block => block is EmptyBlock ? new EmptyBlock() : PowerBlockFactory.CreateFromBase(powerBlock));

    public void SetHint(int row, int column) => Hint = new Hint(Index, row, column);

    public void ClearHintIfInvalid(State state)
    {
        if (Hint is not null && !state.Board.CanPlaceShapeAt(state, this, Hint.Row, Hint.Column))
            Hint = null;
    }

    public void ForcePlacementAt(int row, int column) => ForcePlacementSetting = (true, row, column);

    void Turn(int quarters)
    {
        for (var i = 0; i < quarters; i++)
            Blocks = Blocks.RotateMatrixCounterClockwise();
    }
}
