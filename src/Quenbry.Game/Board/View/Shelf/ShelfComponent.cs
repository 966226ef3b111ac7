namespace Com.Tarvosk.BlockPuzzle.Components;

/// <summary>The slots under the board, the shape views in them, and the pointer input that picks one up.</summary>
public sealed partial class ShelfComponent : BaseGameComponent, IPointerDownHandler, IPointerUpHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public const int MAX_SLOTS = LevelChecks.MaxShelfSize;

    readonly GameController gameController;
    readonly ShelfSlot[] shapeSlots;
    readonly ShapeComponent?[] shapeComponents = new ShapeComponent?[MAX_SLOTS];
    ShapeComponent? pressedShape;
    ShapeComponent? draggingShape;

    InGameHUD InGameHUD => gameController.InGameHUD;

    bool AcceptsDrags => !gameController.RotateShapeMode && !gameController.IsGeneratingShelf && !InGameHUD.IsSettingsPanelOpen;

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
        if (held is not null)
        {
            view.ContinueDragging(held);
            draggingShape = view;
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

    public ShapeComponent? GetShapeFromSlotUnderPointer(Vector2 pointerPosition)
    {
        for (var index = 0; index < MAX_SLOTS; index++)
        {
            if (shapeComponents[index] is { } view && shapeSlots[index].Node.Contains(pointerPosition))
                return view;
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
        else if (AcceptsDrags)
        {
            pressedShape = view;
            pressedShape?.SetPressed(true);
        }
    }

    public void OnPointerUp(PointerEvent pointer) => ReleasePressedShape();

    // A fast mouse has left the slot by its first move, so the shape is the one under the press.
    public void OnBeginDrag(PointerEvent pointer)
    {
        ReleasePressedShape();
        CancelDrag();
        if (AcceptsDrags && GetShapeFromSlotUnderPointer(pointer.PressPosition) is { } view && view.StartDragging(pointer.PressPosition))
            draggingShape = view;
    }

    public void OnDrag(PointerEvent pointer) => draggingShape?.UpdateDragging(pointer.Position);

    public void OnEndDrag(PointerEvent pointer)
    {
        if (pointer.IsCancelled)
            CancelDrag();
        else
            TakeDraggingShape()?.EndDragging();
    }

    // A drag that came through the tutorial dimmer loses its release when the dimmer is hidden under the pointer.
    protected override void OnUpdate()
    {
        if (draggingShape is not null && !Pointer.IsDown)
            CancelDrag();
    }

    void CancelDrag() => TakeDraggingShape()?.CancelDragging();

    ShapeComponent? TakeDraggingShape()
    {
        var view = draggingShape;
        draggingShape = null;
        return view;
    }

    void ReleasePressedShape()
    {
        if (pressedShape is { IsAlive: true })
            pressedShape.SetPressed(false);
        pressedShape = null;
    }
}
