namespace Com.Tarvosk.BlockPuzzle.FUE;

/// <summary>
/// While the player holds the shape of a guided step, marks on it the cells under it: a green frame where it would land, red where
/// it would not. So the target's light is never taken for a promise that the drop will be taken.
/// </summary>
public sealed class DropPreview : Component
{
    readonly List<CellComponent> markedCells = [];
    readonly ShapeComponent held;

    /// <summary>Whether a release now would place the shape on the marked cells.</summary>
    public bool WouldLand { get; private set; }

    public IReadOnlyList<CellComponent> MarkedCells => markedCells;

    public DropPreview(ShapeComponent held)
    {
        this.held = held;
        this.OutOfFlow().OnCanvas(Layers.OverHand);
    }

    protected override void OnUpdate()
    {
        var isHeld = held is { IsAlive: true, IsDragging: true };
        var cells = isHeld ? held.CellsUnderBlocks().ToList() : [];
        var wouldLand = cells.Count > 0 && held.CanPlaceShape();
        if (wouldLand != WouldLand || !cells.SequenceEqual(markedCells))
            Mark(cells, wouldLand);
    }

    void Mark(List<CellComponent> cells, bool wouldLand)
    {
        WouldLand = wouldLand;
        markedCells.Clear();
        markedCells.AddRange(cells);
        Node.DestroyChildren();
        var (fill, frame) = wouldLand ? (Color.Clear, Palette.Green.Light) : (Palette.Red.Base.WithAlpha(0.45f), Palette.Red.Base);
        foreach (var cell in cells)
        {
            var side = cell.Node.WorldRect.Width / Node.WorldScale.X - Space.Tiny;
            Node.Add(new Box(fill, side / 5).Outlined(frame, 10).Sized(side).At(Node.ToLocal(cell.Node.WorldCenter)));
        }
    }
}
