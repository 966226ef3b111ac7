namespace Com.Tarvosk.BlockPuzzle.Components;

public sealed class EmptyBlockComponent : BaseBlockComponent, IPlaceableBlock
{
    public override bool SupportsBlock(Block? newBlock) => newBlock is Empty or Filler;

    public void EnableBlock() { }

    public void DisableBlock() { }
}

/// <summary>Shows nothing: the view of a block that covers several cells reaches over its fillers.</summary>
public sealed class FillerBlockComponent : BaseBlockComponent;
