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

    // Reads what the drag found at its last move, so that a frame costs a comparison and the board is asked nothing twice.
    protected override void OnUpdate()
    {
        var isHeld = held is { IsAlive: true, IsDragging: true };
        var (cells, wouldLand) = isHeld ? (held.CellsUnderBlocks, held.WouldLand) : ([], false);
        if (wouldLand != WouldLand || !IsMarked(cells))
            Mark(cells, wouldLand);
    }

    bool IsMarked(IReadOnlyList<CellComponent> cells)
    {
        if (cells.Count != markedCells.Count)
            return false;

        for (var i = 0; i < cells.Count; i++)
        {
            if (cells[i] != markedCells[i])
                return false;
        }

        return true;
    }

    void Mark(IReadOnlyList<CellComponent> cells, bool wouldLand)
    {
        WouldLand = wouldLand;
        markedCells.Clear();
        markedCells.AddRange(cells);
        Node.DestroyChildren();
        var (fill, frame) = wouldLand ? (Color.Clear, Palette.Green.Light) : (Palette.Red.Base.WithAlpha(0.2f), Palette.Red.Base);
        foreach (var cell in cells)
            CellFrame.Add(Node, cell, Space.Tiny, fill, frame, frameWidth: 10);
    }
}
