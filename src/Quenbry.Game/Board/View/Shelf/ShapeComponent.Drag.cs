namespace Com.Tarvosk.BlockPuzzle.Components;

public sealed partial class ShapeComponent
{
    /// <summary>The shape travels this much farther than the pointer, so that a short stroke crosses the board.</summary>
    const float DragMultiplier = 0.5f;

    const float LiftSeconds = 0.2f;

    HashSet<CellComponent> previousCovered = [];
    HashSet<CellComponent> currentCovered = [];
    readonly List<CellComponent> cellsUnderBlocks = [];
    Vector2 startDragPosition;
    bool wasAwaitingMove;

    public event Action<ShapeComponent>? DragBegin;

    public event Action<ShapeComponent>? DragEnd;

    public event Action<ShapeComponent>? ShapeReset;

    public bool IsDragging { get; private set; }

    /// <summary>The cell under each block of the shape in hand that lies over the board, wherever the others are.</summary>
    public IReadOnlyList<CellComponent> CellsUnderBlocks => cellsUnderBlocks;

    /// <summary>Whether a release now would place the shape in hand where the board shows it.</summary>
    public bool WouldLand { get; private set; }

    GameGrid GameGrid => gameController.GameGrid;

    Vector2 BoardScale => gameController.InGameHUD.BoardScale;

    Vector2 Lift => new(0, Node.Size.Y / 2);

    /// <summary>Answers whether the drag was accepted.</summary>
    public bool StartDragging(Vector2 startPosition)
    {
        if (gameController.GameState.HasGameEnded)
            return false;

        AudioUtils.PlayClip(AudioManifest.ShapePick, isUnique: true);
        TakeInHand(startPosition);
        DragBegin?.Invoke(this);
        return true;
    }

    /// <summary>Takes over the drag of the view that this one replaces, from where that one is.</summary>
    public void ContinueDragging(ShapeComponent replaced)
    {
        TakeInHand(replaced.startDragPosition, replaced);
        FindCoveredCells();
        RefreshPreview();
    }

    public void UpdateDragging(Vector2 pointerPosition)
    {
        Node.WorldPosition = pointerPosition + Lift + (pointerPosition - startDragPosition) * DragMultiplier;

        (previousCovered, currentCovered) = (currentCovered, previousCovered);
        FindCoveredCells();
        if (!currentCovered.SetEquals(previousCovered))
            RefreshPreview();
    }

    public void EndDragging()
    {
        if (!CanPlaceShape(out var minRow, out var minColumn, out var centerRow, out var centerColumn) || gameController.GameState.HasGameEnded)
        {
            CancelDragging();
            return;
        }

        AudioUtils.PlayClip(AudioManifest.ShapePlace, isUnique: true);
        gameController.PlaceShape(Shape, minRow, minColumn, centerRow, centerColumn);
        DragEnd?.Invoke(this);
    }

    public void CancelDragging()
    {
        ResetToShelf();
        DragEnd?.Invoke(this);
    }

    public bool CanPlaceShape() => CanPlaceShape(out _, out _, out _, out _);

    /// <summary>
    /// Whether the board takes the shape with its origin at the top left corner of the covered cells. A cell that waits for a
    /// block takes none, though the board still shows it empty.
    /// </summary>
    public bool CanPlaceShape(out int minRow, out int minColumn, out int centerRow, out int centerColumn)
    {
        var state = gameController.GameState;
        (minRow, minColumn) = (state.Board.Blocks.Height, state.Board.Blocks.Width);
        var (maxRow, maxColumn) = (0, 0);
        var isAnyAwaitingBlock = false;
        foreach (var cell in currentCovered)
        {
            isAnyAwaitingBlock |= cell.IsAwaitingBlock;
            (minRow, maxRow) = (Math.Min(minRow, cell.Row), Math.Max(maxRow, cell.Row));
            (minColumn, maxColumn) = (Math.Min(minColumn, cell.Column), Math.Max(maxColumn, cell.Column));
        }

        (centerRow, centerColumn) = ((minRow + maxRow) / 2, (minColumn + maxColumn) / 2);
        return currentCovered.Count > 0 && !isAnyAwaitingBlock && state.Board.CanPlaceShapeAt(state, Shape, minRow, minColumn);
    }

    public void ResetToShelf()
    {
        if (!originalParent.IsAlive)
        {
            Logger.Error("Original Parent has been destroyed");
            return;
        }

        IsDragging = false;
        ApplyLift();
        currentCovered.Clear();
        cellsUnderBlocks.Clear();
        WouldLand = false;
        MoveUnder(originalParent);
        Node.TweenAnchoredPosition(Vector2.Zero, LiftSeconds);
        Node.TweenScale(Vector2.One, LiftSeconds);
        GameGrid.DisableAllHighlights();
        ShapeReset?.Invoke(this);
    }

    /// <summary>Where a pointer pressed at <paramref name="pressPoint"/> must go to bring the shape's origin over a cell.</summary>
    public Vector2 PointerToPlaceAt(Vector2 pressPoint, int row, int column)
    {
        var center = GameGrid.GridCells[row, column].Node.WorldCenter - OffsetOf(0, 0);
        return (center - Lift + pressPoint * DragMultiplier) / (1 + DragMultiplier);
    }

    // Lines clear and creatures move under a shape that is held still.
    protected override void OnUpdate()
    {
        if (!IsDragging)
            return;

        var isAwaitingMove = gameController.IsAwaitingMove;
        if (!isAwaitingMove || !wasAwaitingMove)
            RefreshPreview();
        wasAwaitingMove = isAwaitingMove;
    }

    // Measured at the board's scale and not at the drawn one, so that a drop during the lift lands where it was aimed.
    Vector2 OffsetOf(int row, int column) =>
        new Vector2(column - (Shape.Blocks.Width - 1) / 2f, (Shape.Blocks.Height - 1) / 2f - row) * CellComponent.SIZE * BoardScale;

    void FindCoveredCells()
    {
        cellsUnderBlocks.Clear();
        currentCovered.Clear();
        for (var row = 0; row < Shape.Blocks.Height; row++)
        {
            for (var column = 0; column < Shape.Blocks.Width; column++)
            {
                if (Shape.Blocks[row, column] is not Empty && GameGrid.CellAt(Node.WorldPosition + OffsetOf(row, column)) is { } cell)
                {
                    cellsUnderBlocks.Add(cell);
                    currentCovered.Add(cell);
                }
            }
        }

        if (currentCovered.Count < Shape.NonEmptyBlocks)
            currentCovered.Clear();
    }

    void RefreshPreview()
    {
        GameGrid.DisableAllHighlights();
        WouldLand = CanPlaceShape();
        if (!WouldLand)
            return;

        foreach (var cell in currentCovered)
        {
            cell.SetHoverHighlight(true);
            GameGrid.HighlightMatchedLines(cell.Row, cell.Column, currentCovered);
        }
    }

    /// <summary>Lifts the shape above the board, where <paramref name="replaced"/> was if this view takes over its drag.</summary>
    void TakeInHand(Vector2 startPosition, ShapeComponent? replaced = null)
    {
        MoveUnder(gameController.InGameHUD.TopCanvasRect);
        if (replaced is not null)
            (Node.WorldPosition, Node.Scale) = (replaced.Node.WorldPosition, replaced.Node.Scale);
        Node.TweenScale(BoardScale, LiftSeconds);
        startDragPosition = startPosition;
        IsDragging = true;
        ApplyLift();
    }

    void MoveUnder(SceneObject parent)
    {
        Node.KillTweens(complete: false);
        Node.SetParent(parent, keepWorldPosition: true);
    }
}
