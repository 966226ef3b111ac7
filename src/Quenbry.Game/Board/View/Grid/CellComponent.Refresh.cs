/*
 * Brings the cell's view in line with the model, one update at a time. RefreshBlock queues an
 * update and ApplyQueuedRefreshes works through the queue until a clear begins. ClearBlock then
 * runs as a routine, replaces the view and starts on the queue again. An update carries its source
 * and callback but not the block: CurrentBlock is read from the model when needed, so a late
 * update shows what the board holds by then.
 */
namespace Com.Tarvosk.BlockPuzzle.Components;

public sealed partial class CellComponent
{
    readonly Queue<CellUpdate> queueRefresh = new();
    bool isClearing;

    public DateTime ClearStartedAt { get; private set; }

    /// <summary>
    /// Means something while a clear is running; afterwards it just goes on growing.
    /// </summary>
    public TimeSpan ClearDuration => Time.UtcNow - ClearStartedAt;

    public bool HasPendingRefresh => isClearing || queueRefresh.Count > 0;

    /// <summary>Brings the view in line with <see cref="CurrentBlock"/>. Updates that arrive during a clear wait their turn.</summary>
    public void RefreshBlock(CellUpdate update)
    {
        queueRefresh.Enqueue(update);
        ApplyQueuedRefreshes();
    }

    void ApplyQueuedRefreshes()
    {
        while (!isClearing && queueRefresh.TryDequeue(out var update))
        {
            hoverHighlight.Active = false;
            // The order matters. An empty view over an empty cell needs no work, and a view that
            // can show the new block is updated in place. A view whose covered child has become
            // the cell's block is cleared even if it could show that block, so that the child is
            // uncovered instead.
            switch (BlockComponentInstanceHeld)
            {
                case null:
                    SetInitialBlock(update);
                    break;
                case EmptyBlockComponent when CurrentBlock is Empty:
                    update.OnComplete?.Invoke(update);
                    break;
                case var held when held.SupportsBlock(CurrentBlock) && RevealedChildOf(held) is null:
                    held.UpdateBlock(gameController, CurrentBlock);
                    StampInsert(update);
                    update.OnComplete?.Invoke(update);
                    break;
                case var held:
                    // Set before the routine starts, so that this loop stops and later updates
                    // wait.
                    isClearing = true;
                    StartRoutine(ClearBlock(held, update));
                    break;
            }
        }
    }

    /// <summary>
    /// For a cell with no view yet. The insert events are raised even for an empty block, and
    /// BlockInsertedIntoCell is not raised.
    /// </summary>
    void SetInitialBlock(CellUpdate update)
    {
        gameController.InvokeBeforeCellInsertedEvent(this, CurrentBlock, update.Source);
        BlockComponentInstanceHeld = SpawnView(update.Source);
        StampInsert(update);
        update.OnComplete?.Invoke(update);
        gameController.InvokeAfterCellInsertedEvent(this, CurrentBlock, update.Source);
    }

    IEnumerator ClearBlock(BaseBlockComponent leaving, CellUpdate update)
    {
        ClearStartedAt = Time.UtcNow;
        // Looked up before the wait, since CurrentBlock may change while the cover plays its
        // clear.
        var revealed = RevealedChildOf(leaving);
        yield return leaving.Clear(gameController, update.Source);

        if (revealed is not null)
        {
            // The child is moved out and unlinked before its cover is destroyed, so that it is not
            // taken down with it.
            revealed.Node.SetParent(GetLayerTransformFor(revealed.Block), keepWorldPosition: false);
            leaving.SetChild(null);
        }

        leaving.Destroy();
        var arriving = BlockComponentInstanceHeld = revealed ?? SpawnView(update.Source);
        // isClearing is still true here, so updates go on waiting until the new view is set up.
        yield return arriving.Setup(gameController);

        if (CurrentBlock is not Empty)
        {
            gameController.InvokeBeforeCellInsertedEvent(this, CurrentBlock, update.Source);
            BlockInsertedIntoCell?.Invoke(gameController, this, CurrentBlock);
            StampInsert(update);
            gameController.InvokeAfterCellInsertedEvent(this, CurrentBlock, update.Source);
        }

        // Lowered before the callbacks, so that a refresh they ask for is applied at once and not
        // left in the queue.
        isClearing = false;
        update.OnComplete?.Invoke(update);
        if (CurrentBlock is Empty)
            BlockRemovedFromCell?.Invoke(gameController, this, update.Region);
        ApplyQueuedRefreshes();
    }

    /// <summary>The view of the covered block, when its cover has gone and it is now the cell's own block.</summary>
    BaseBlockComponent? RevealedChildOf(BaseBlockComponent view) =>
        view.ChildBlockComponent is { } child && child.Block == CurrentBlock ? child : null;

    /// <summary>
    /// The spawner gets the layer lookup itself, not one parent, so it can place a block by that
    /// block's own layer.
    /// </summary>
    BaseBlockComponent SpawnView(UpdateSource source)
    {
        var view = gameController.BlockSpawner.InstantiateBlock(CurrentBlock, GetLayerTransformFor);
        view.PlayArrival(source);
        return view;
    }

    void StampInsert(CellUpdate update)
    {
        InsertedAt = Time.UtcNow;
        InsertSource = update.Source;
    }
}
