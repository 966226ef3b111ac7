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
        FitShapes();
    }

    /// <summary>
    /// Every shape on the shelf is drawn with blocks of one size, the largest at which the longest of them fits its slot,
    /// so that a long shape does not look smaller than the rest. A slot that its shape has left still counts until the
    /// next deal, so the shapes left do not change size as the player places one.
    /// </summary>
    void FitShapes()
    {
        var block = float.PositiveInfinity;
        for (var index = 0; index < shownSlots; index++)
            block = MathF.Min(block, shapeSlots[index].BlockRoom);
        for (var index = 0; index < shownSlots; index++)
            shapeSlots[index].Fit(block);
    }

    void LayOutSlots(int shelfSize)
    {
        shownSlots = shelfSize;
        for (var index = 0; index < MAX_SLOTS; index++)
            shapeSlots[index].Sized(Width / shelfSize, Node.Size.Y).SetActive(index < shelfSize);
        slotRow.Node.ApplyLayout();
    }
}
