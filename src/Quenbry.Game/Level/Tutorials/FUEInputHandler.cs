namespace Com.Tarvosk.BlockPuzzle.Components;

/// <summary>Sits on a tutorial dimmer: reports presses, and lets a drag through to the shelf when the tutorial allows it.</summary>
public sealed class FUEInputHandler : BaseGameComponent, IPressGate, IPointerDownHandler, IPointerUpHandler, IDragHandler, IEndDragHandler
{
    IFUEController? fueController;
    Func<bool>? takesPresses;
    ShelfComponent? shelfComponent;

    bool IPressGate.TakesPresses => takesPresses?.Invoke() ?? true;

    /// <param name="takesPresses">Whether a press may begin on the dimmer now; one that begins otherwise counts for nothing.</param>
    public void Init(IFUEController controller, Func<bool>? takesPresses = null) =>
        (fueController, this.takesPresses) = (controller, takesPresses);

    public void OnPointerDown(PointerEvent pointer)
    {
        if (fueController is null)
            return;

        fueController.InvokeDimmerClicked();
        if (fueController.AllowPassthoughToShelf)
            PassEventToShelfComponent(pointer);
    }

    public void PassEventToShelfComponent(PointerEvent pointer)
    {
        List<SceneObject> hits = [];
        Pointer.Raycast(pointer.Position, hits);
        shelfComponent = hits.Select(hit => hit.GetComponentInParent<ShelfComponent>()).FirstOrDefault(shelf => shelf is not null);
        shelfComponent?.OnBeginDrag(pointer);
    }

    public void OnDrag(PointerEvent pointer) => shelfComponent?.OnDrag(pointer);

    public void OnEndDrag(PointerEvent pointer) => EndPassedDrag(pointer);

    // The shape is lifted by the press itself, so a release without any movement has to put it down too.
    public void OnPointerUp(PointerEvent pointer) => EndPassedDrag(pointer);

    void EndPassedDrag(PointerEvent pointer)
    {
        shelfComponent?.OnEndDrag(pointer);
        shelfComponent = null;
    }
}
