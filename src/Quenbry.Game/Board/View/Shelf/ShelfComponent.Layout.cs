namespace Com.Tarvosk.BlockPuzzle.Components;

public sealed partial class ShelfComponent
{
    const float Width = 1024;
    const float Height = 300;

    readonly Row slotRow;

    public ShelfComponent(GameController gameController)
    {
        this.gameController = gameController;
        shapeSlots = [.. Enumerable.Range(0, MAX_SLOTS).Select(_ => new ShelfSlot())];
        this.Sized(Width, Height).With(Spotlight).Containing(Panels.Shade().Stretch(), slotRow = Row.Of(Space.None, shapeSlots));
    }

    public Spotlight Spotlight { get; } = new();

    public IReadOnlyList<ShelfSlot> Slots => shapeSlots;

    void LayOutSlots(int shelfSize)
    {
        for (var index = 0; index < MAX_SLOTS; index++)
            shapeSlots[index].Sized(Width / shelfSize, Height).SetActive(index < shelfSize);
        slotRow.Node.ApplyLayout();
    }
}
