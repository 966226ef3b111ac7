namespace Com.Tarvosk.BlockPuzzle.Components;

public sealed partial class ShelfComponent : ILayout
{
    /// <summary>The shelf's height on the canvas. A window taller than the canvas gives it up to <see cref="MOST_GROWTH"/> more.</summary>
    public const float HEIGHT = 300;

    /// <summary>
    /// A quarter of its height, so that its shapes, which grow with it, stay well under the board's cells and still
    /// visibly grow when they are picked up; any more height is better spent on the gaps.
    /// </summary>
    public const float MOST_GROWTH = HEIGHT / 4;

    const float Width = 1024;

    readonly Row slotRow;
    int shownSlots = MAX_SLOTS;

    public ShelfComponent(GameController gameController)
    {
        this.gameController = gameController;
        shapeSlots = [.. Enumerable.Range(0, MAX_SLOTS).Select(_ => new ShelfSlot())];
        this.Sized(Width, HEIGHT).With(Spotlight).Containing(Panels.Shade().Stretch(), slotRow = Row.Of(Space.None, shapeSlots));
    }

    public Spotlight Spotlight { get; } = new();

    public IReadOnlyList<ShelfSlot> Slots => shapeSlots;

    /// <summary>Follows the height that the level gives the shelf.</summary>
    public void Arrange()
    {
        if (shapeSlots[0].Node.Size.Y != Node.Size.Y)
            LayOutSlots(shownSlots);
    }

    void LayOutSlots(int shelfSize)
    {
        shownSlots = shelfSize;
        for (var index = 0; index < MAX_SLOTS; index++)
            shapeSlots[index].Sized(Width / shelfSize, Node.Size.Y).SetActive(index < shelfSize);
        slotRow.Node.ApplyLayout();
    }
}
