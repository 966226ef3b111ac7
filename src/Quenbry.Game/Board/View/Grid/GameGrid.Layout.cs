namespace Com.Tarvosk.BlockPuzzle.Components;

public sealed partial class GameGrid : ILayout
{
    /// <summary>The side of the square that a board of any size is fitted into, frame included, unless a tall window gives it more height.</summary>
    public const float ROOM = 1024;

    const float Frame = 26;
    const float LargestCell = 160;

    readonly SceneObject lineHighlights;
    SceneObject[] rowHighlights = [];
    SceneObject[] columnHighlights = [];
    Vector2 fittedTo;

    public GameGrid(GameController gameController)
    {
        this.gameController = gameController;
        this.Sized(ROOM).With(Spotlight).Containing(
            Background = Panels.Dark(radius: 48).Sized(ROOM).Containing(
                gridRect = Group.Of(
                    gridLayout = Layer(),
                    obstacleLayoutGroup = Layer(),
                    overlayLayoutGroup = Layer(),
                    lineHighlights = new SceneObject().Stretch())));

        static Grid Layer() => Grid.Of(1, new Vector2(CellComponent.SIZE), 0);
    }

    public Spotlight Spotlight { get; } = new();

    /// <summary>The framed panel, which hugs the cells.</summary>
    public SceneObject Background { get; }

    /// <summary>The world rectangle of the cells.</summary>
    public Rect Area => gridRect.WorldRect;

    public Vector2 BoardScale => gridRect.Scale;

    /// <summary>How much taller than <see cref="ROOM"/> the board would be drawn if the window let it: a board with more rows than columns is held back by the height.</summary>
    public float UsefulGrowth =>
        MathF.Max(0, GridCells.Height * CellSide(new(ROOM, float.PositiveInfinity)) + 2 * Frame - ROOM);

    /// <summary>Refits the cells when the room that the level gives the board changes.</summary>
    public void Arrange()
    {
        if (Node.Size != fittedTo)
            FitCells();
    }

    public void Shake()
    {
        Background.KillTweens(complete: true);
        Tween.Value(Background, 1, 0, 0.35f, left => Background.AnchoredPosition = 9 * left * new Vector2(MathF.Sin(left * 26), MathF.Cos(left * 19)))
            .Eased(Ease.Linear);
    }

    float CellSide(Vector2 room) =>
        MathF.Min(LargestCell, MathF.Min((room.X - 2 * Frame) / Math.Max(GridCells.Width, 1), (room.Y - 2 * Frame) / Math.Max(GridCells.Height, 1)));

    void FitCells()
    {
        fittedTo = Node.Size;
        var cells = new Vector2(GridCells.Width, GridCells.Height);
        var cell = CellSide(Node.Size);
        gridRect.Sized(cells * CellComponent.SIZE).Scaled(cell / CellComponent.SIZE);
        Background.Size = cells * cell + new Vector2(2 * Frame);
        Node.ApplyLayout();
    }

    void FitToBoard(int rows, int columns)
    {
        FitCells();
        lineHighlights.DestroyChildren();
        rowHighlights = [.. Enumerable.Range(0, rows).Select(row => LineHighlight(columns, 1, 0, row))];
        columnHighlights = [.. Enumerable.Range(0, columns).Select(column => LineHighlight(1, rows, column, 0))];
        Node.ApplyLayout();
    }

    SceneObject LineHighlight(int width, int height, int column, int row) =>
        lineHighlights.Add(
            new Box(BoardPalette.LinePreview, 24).Outlined(Palette.Glow, 8)
                .Sized(new Vector2(width, height) * CellComponent.SIZE)
                .Pin(Anchor.TopLeft, column * CellComponent.SIZE, -row * CellComponent.SIZE)
                .Hidden()).Node;

    void FlashClearedLines(int startingRow, int startingColumn, IReadOnlyList<CellUpdate> updates, UpdateSource source)
    {
        // The all clear names each cell by itself, but clears the cross through its starting cell.
        var isRainbow = source == UpdateSource.AllClear;
        var lines = isRainbow ? [new RowMatch(startingRow), new ColumnMatch(startingColumn)] : updates.Select(update => update.Region).Distinct();
        foreach (var line in lines)
        {
            if (line is RowMatch { Row: var row })
                Flash(GetRowOrColumnCenter(row, 0, getRow: true), GridCells.Width, degrees: 0);
            else if (line is ColumnMatch { Column: var column })
                Flash(GetRowOrColumnCenter(0, column, getRow: false), GridCells.Height, degrees: 90);
        }

        void Flash(Vector2 center, int cells, float degrees) =>
            gameController.InGameHUD.PlayEffect(() => Effects.Beam(cells, isRainbow ? BoardPalette.Rainbow : BoardPalette.Gold).Rotated(degrees), center);
    }
}
