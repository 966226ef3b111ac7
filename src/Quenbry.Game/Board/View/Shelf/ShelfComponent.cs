namespace Com.Tarvosk.BlockPuzzle.Components;

/// <summary>The slots under the board, the shape views in them, and the pointer input that picks one up.</summary>
public sealed partial class ShelfComponent : BaseGameComponent, IPointerDownHandler, IPointerUpHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public const int MAX_SLOTS = LevelChecks.MaxShelfSize;

    readonly GameController gameController;
    readonly ShelfSlot[] shapeSlots;
    readonly ShapeComponent?[] shapeComponents = new ShapeComponent?[MAX_SLOTS];
    ShapeComponent? draggingShape;

    // A press belongs to its slot, not to the view in it: the shape that takes the slot's place while the pointer is
    // held, or that a shelf being dealt brings, is the one pressed, and the one lifted once the pointer has moved.
    int? pressedSlot;
    bool isLiftPending;
    Vector2 pressPosition;

    /// <summary>Whether the player holds a shape, or presses one that has yet to lift.</summary>
    public bool IsHolding => draggingShape is not null || pressedSlot is not null;

    InGameHUD InGameHUD => gameController.InGameHUD;

    bool AcceptsPresses => !gameController.RotateShapeMode && !InGameHUD.IsSettingsPanelOpen;

    public void Init(int shelfSize)
    {
        DestroyAllPiecesOnShelf();
        LayOutSlots(shelfSize);
    }

    public void PopulateBlocks(int index, Shape shape, UpdateReason reason)
    {
        // A power that lands on the shape in the player's hand leaves it there, so the drop places the shape with its power.
        var held = reason == UpdateReason.Gacha && draggingShape is not null && draggingShape == GetShapeAt(index) ? TakeDraggingShape() : null;
        DestroyPieceOnShelf(index);
        var view = shapeComponents[index] = shapeSlots[index].Hold(new ShapeComponent(gameController), shape);
        FitShapes();
        if (held is not null)
        {
            view.ContinueDragging(held);
            draggingShape = view;
        }
        else if (index == pressedSlot)
        {
            view.SetPressed(true);
        }

        if (reason == UpdateReason.Gacha)
        {
            view.PlayGachaEffect();
            InGameHUD.PlayEffect(Effects.PowerAwarded, view.Node.WorldCenter, InGameHUD.BoostersScale);
        }
        else if (reason != UpdateReason.Rotate)
        {
            view.PlayDealEffect();
        }
    }

    public ShapeComponent? GetShapeAt(int index) => index is >= 0 and < MAX_SLOTS ? shapeComponents[index] : null;

    public void DestroyPieceOnShelf(int index)
    {
        if (GetShapeAt(index) is not { } view)
            return;

        if (view == draggingShape)
            CancelDrag();
        view.Destroy();
        shapeComponents[index] = null;
    }

    public void DestroyAllPiecesOnShelf()
    {
        for (var index = 0; index < MAX_SLOTS; index++)
            DestroyPieceOnShelf(index);
    }

    public void ResetAllUnplacedShapes()
    {
        var interrupted = draggingShape;
        ReleasePress();
        CancelDrag();
        foreach (var view in shapeComponents)
        {
            if (view != interrupted)
                view?.ResetToShelf();
            view?.UpdateCanPlaceVisuals();
        }
    }

    public void UpdateCanPlaceVisuals()
    {
        foreach (var view in shapeComponents)
            view?.UpdateCanPlaceVisuals();
    }

    public ShapeComponent? GetShapeFromSlotUnderPointer(Vector2 pointerPosition) => ShapeIn(SlotUnderPointer(pointerPosition));

    // Only the slots in use hold views, side by side; the others may lie anywhere.
    int? SlotUnderPointer(Vector2 pointerPosition)
    {
        for (var index = 0; index < MAX_SLOTS; index++)
        {
            if (shapeSlots[index].Node.Active && shapeSlots[index].Node.Contains(pointerPosition))
                return index;
        }

        return null;
    }

    public void OnPointerDown(PointerEvent pointer)
    {
        var view = GetShapeFromSlotUnderPointer(pointer.Position);
        if (gameController.ClearShapesMode)
        {
            InGameHUD.BoosterButtons.ConfirmClearShapes();
        }
        else if (gameController.RotateShapeMode)
        {
            // A rotation is kept by slot, so it would pass to the shape that is about to replace this one.
            if (!gameController.IsGeneratingShelf && view is not null)
                gameController.TurnOneStep(view.Shape);
        }
        else if (AcceptsPresses)
        {
            pressedSlot = SlotUnderPointer(pointer.Position);
            ShapeIn(pressedSlot)?.SetPressed(true);
        }
    }

    public void OnPointerUp(PointerEvent pointer) => ReleasePress();

    // A fast mouse has left the slot by its first move, so the shape is the one under the press.
    public void OnBeginDrag(PointerEvent pointer)
    {
        CancelDrag();
        ReleasePress();
        if (!AcceptsPresses)
            return;

        (pressedSlot, pressPosition, isLiftPending) = (SlotUnderPointer(pointer.PressPosition), pointer.PressPosition, true);
        TryLift();
    }

    public void OnDrag(PointerEvent pointer) => draggingShape?.UpdateDragging(pointer.Position);

    public void OnEndDrag(PointerEvent pointer)
    {
        ReleasePress();
        if (pointer.IsCancelled)
            CancelDrag();
        else
            TakeDraggingShape()?.EndDragging();
    }

    protected override void OnUpdate()
    {
        // A drag that came through the tutorial dimmer loses its release when the dimmer is hidden under the pointer.
        if (!Pointer.IsDown)
        {
            ReleasePress();
            CancelDrag();
        }
        else if (TryLift())
        {
            draggingShape!.UpdateDragging(Pointer.Position);
        }
    }

    /// <summary>Lifts the pressed shape once the pointer has moved, as soon as a shelf being dealt is there.</summary>
    /// <returns>Whether a shape was lifted now.</returns>
    bool TryLift()
    {
        if (!isLiftPending || gameController.IsGeneratingShelf)
            return false;

        var view = ShapeIn(pressedSlot);
        ReleasePress();
        if (view is null || !view.StartDragging(pressPosition))
            return false;

        draggingShape = view;
        return true;
    }

    ShapeComponent? ShapeIn(int? slot) => slot is { } index ? shapeComponents[index] : null;

    void CancelDrag() => TakeDraggingShape()?.CancelDragging();

    ShapeComponent? TakeDraggingShape()
    {
        var view = draggingShape;
        draggingShape = null;
        return view;
    }

    void ReleasePress()
    {
        ShapeIn(pressedSlot)?.SetPressed(false);
        (pressedSlot, isLiftPending) = (null, false);
    }
}
