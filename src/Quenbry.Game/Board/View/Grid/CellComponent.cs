namespace Com.Tarvosk.BlockPuzzle.Components;

/// <summary>One square of the board. It shows whatever block the model holds there and never holds a block itself.</summary>
public sealed partial class CellComponent : BaseGameComponent
{
    /// <summary>The side of a cell, and of all block art, before the board is scaled to fit the screen.</summary>
    public const float SIZE = 128;

    readonly GameController gameController;
    readonly SceneObject obstacleParentTransform;
    readonly SceneObject overlayParentTransform;
    readonly SceneObject hoverHighlight;
    readonly SceneObject hintHighlight;

    /// <summary>A block left and the cell is now free. There is no region when the block moved away by a swap.</summary>
    public event Action<GameController, CellComponent, MatchRegion?>? BlockRemovedFromCell;

    public event Action<GameController, CellComponent, Block, CellUpdate>? BlockMatchedFromCell;

    public event Action<GameController, CellComponent, Block>? BlockInsertedIntoCell;

    public int Row { get; }

    public int Column { get; }

    public UpdateSource? InsertSource { get; private set; }

    public DateTime InsertedAt { get; private set; }

    /// <summary>The head of the chain of views that the cell shows.</summary>
    public BaseBlockComponent? BlockComponentInstanceHeld { get; internal set; }

    public Block CurrentBlock => gameController.GameState.Board.Blocks[Row, Column];

    public bool HasPendingInsert =>
        gameController.HasCommandOnCell<InsertBlockCommand>(this)
        || gameController.HasCommandOnCell<InsertShapeCommand>(this)
        || gameController.HasSwapInto(this);

    public bool HasPendingMatch =>
        gameController.HasCommandOnCell<MatchCellsCommand>(this)
        || gameController.HasCommandOnCell<AllClearCommand>(this)
        || gameController.HasCommandOnCell<RemoveBlockCommand>(this);

    /// <summary>A match is under way in the cell. One that waits for a flight to land holds the cell but has not begun.</summary>
    public bool IsBeingMatched =>
        gameController.HasMatchUnderwayOn(this)
        || gameController.HasCommandOnCell<AllClearCommand>(this)
        || gameController.HasCommandOnCell<RemoveBlockCommand>(this);

    public bool HasPendingSwapRemove => gameController.HasSwapOutOf(this);

    /// <summary>No command edits the cell. Its view may still be catching up: see <see cref="HasPendingRefresh"/>.</summary>
    public bool IsIdle => !HasPendingInsert && !HasPendingMatch;

    public bool IsBusy => !IsIdle;

    public bool CanBeMoved => IsIdle;

    public bool CanBeInserted => !HasPendingInsert || IsEmpty;

    /// <summary>
    /// A block is on its way to the cell with nowhere else to go, as the one that the player adds with a booster: the cell
    /// takes no shape meanwhile, so that the block is not lost under it.
    /// </summary>
    public bool IsAwaitingBlock => gameController.IsReservedForBlock(this);

    public bool CanTakeShape => CanBeInserted && !IsAwaitingBlock;

    /// <summary>
    /// A line may be matched over the cell. A flight on its way to strike the cell does not hold the line up: what the player
    /// sees full clears, and the flight strikes what is left.
    /// </summary>
    public bool CanBeMatched => (IsEmpty || IsHoldingBlock) && !IsBeingMatched;

    public bool IsEmpty => BlockComponentInstanceHeld is null || (BlockComponentInstanceHeld is EmptyBlockComponent && CurrentBlock is Empty);

    public bool IsHoldingBlock => BlockComponentInstanceHeld is not (null or EmptyBlockComponent);

    public bool IsFilled => IsHoldingBlock;

    public bool IsHovered => hoverHighlight.Active;

    public bool IsHinted => hintHighlight.Active;

    public SceneObject GetLayerTransformFor(Block block)
    {
        switch (block.Layer)
        {
            case BlockLayer.Overlay:
                return overlayParentTransform;
            case BlockLayer.Obstacle:
                return obstacleParentTransform;
            default:
                Logger.Warn($"Missing layer for {block.StatKey} - using original layer");
                return Node;
        }
    }

    public BaseBlockComponent? FindBlockComponentFor(Block block)
    {
        var view = BlockComponentInstanceHeld;
        while (view is not null && view.Block != block)
            view = view.ChildBlockComponent;
        return view;
    }

    public void InvokeCellMatchedEvent(CellUpdate update) => BlockMatchedFromCell?.Invoke(gameController, this, CurrentBlock, update);

    public void SetHoverHighlight(bool isEnabled) => hoverHighlight.Active = isEnabled && !IsHoldingBlock;

    public void SetMatchHighlight(bool isEnabled)
    {
        if (IsHoldingBlock)
            BlockComponentInstanceHeld?.SetMatchHighlight(isEnabled);
    }

    /// <summary>Slides the held view into <paramref name="targetCell"/>; the grid then exchanges the two cells' views.</summary>
    public void SwapWith(CellComponent targetCell, SwapCells command)
    {
        if (BlockComponentInstanceHeld is not { } held)
        {
            command.MarkedFinished(this);
            return;
        }

        // A covered block of another layer is not inside its cover's view, so it has to be carried separately.
        for (var child = held.ChildBlockComponent; child is not null; child = child.ChildBlockComponent)
        {
            if (child.Node.Parent != obstacleParentTransform && child.Node.Parent != overlayParentTransform)
                continue;
            child.Node.SetParent(targetCell.GetLayerTransformFor(child.Block), keepWorldPosition: true);
            child.TweenToParent(null);
        }

        held.Node.SetParent(targetCell.GetLayerTransformFor(held.Block), keepWorldPosition: true);
        held.TweenToParent(() =>
        {
            OnSwapFinished();
            command.MarkedFinished(this);
        });
    }

    void OnSwapFinished()
    {
        // A slide also ends when the board is torn down, and by then there is nobody left to tell.
        if (!IsAlive)
            return;

        if (CurrentBlock is Empty)
            BlockRemovedFromCell?.Invoke(gameController, this, null);
        else
            BlockInsertedIntoCell?.Invoke(gameController, this, CurrentBlock);
    }

    protected override void PreDestroy()
    {
        BlockRemovedFromCell = null;
        BlockInsertedIntoCell = null;
        obstacleParentTransform.Destroy();
        overlayParentTransform.Destroy();
    }
}
