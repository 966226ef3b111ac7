namespace Com.Tarvosk.BlockPuzzle.Components;

/// <summary>The board view: its cells, the line preview of a drag, and the geometry that effects aim at.</summary>
public sealed partial class GameGrid : BaseGameComponent
{
    readonly GameController gameController;
    readonly SceneObject gridRect;

    // Three grids on top of each other, so that every overlay is drawn over every obstacle, whatever their cells.
    readonly Grid gridLayout;
    readonly Grid obstacleLayoutGroup;
    readonly Grid overlayLayoutGroup;

    public Array2D<CellComponent> GridCells { get; private set; } = new(0, 0, NoCell);

    public void SetUpGrid(LevelSettingsV1 settings)
    {
        StopAllRoutines();
        foreach (var layer in (Grid[])[gridLayout, obstacleLayoutGroup, overlayLayoutGroup])
        {
            layer.Node.DestroyChildren();
            layer.Columns = settings.Columns;
        }

        GridCells = new(settings.Columns, settings.Rows, CreateCell);
        FitToBoard(settings.Rows, settings.Columns);
    }

    public CellComponent? CellAt(Vector2 worldPoint)
    {
        var board = gridRect.WorldRect;
        var column = (int)MathF.Floor((worldPoint.X - board.Min.X) / board.Width * GridCells.Width);
        var row = (int)MathF.Floor((board.Max.Y - worldPoint.Y) / board.Height * GridCells.Height);
        return GridCells.Contains(row, column) ? GridCells[row, column] : null;
    }

    /// <summary>Lights the row and the column through a cell, each if a shape dropped on the covered cells would complete it.</summary>
    public void HighlightMatchedLines(int row, int column, HashSet<CellComponent> coveredCells)
    {
        HighlightIfComplete([.. GridCells.Row(row)], rowHighlights[row], coveredCells);
        HighlightIfComplete([.. GridCells.Column(column)], columnHighlights[column], coveredCells);
    }

    public void HighlightMatchedCells(List<CellComponent> cells)
    {
        foreach (var cell in cells)
            cell.SetMatchHighlight(true);
    }

    public void DisableAllHighlights()
    {
        foreach (var cell in GridCells)
        {
            cell.SetHoverHighlight(false);
            cell.SetMatchHighlight(false);
        }

        foreach (var line in lineHighlights.Children)
            line.Active = false;
    }

    public bool IsRowHighlighted(int row) => rowHighlights[row].Active;

    public bool IsColumnHighlighted(int column) => columnHighlights[column].Active;

    public void SwapBlocksInCells(SwapCells command)
    {
        var from = GridCells[command.FromRow, command.FromColumn];
        var to = GridCells[command.ToRow, command.ToColumn];
        from.SwapWith(to, command);
        to.SwapWith(from, command);
        (from.BlockComponentInstanceHeld, to.BlockComponentInstanceHeld) = (to.BlockComponentInstanceHeld, from.BlockComponentInstanceHeld);
    }

    public Vector2 GetRowOrColumnCenter(int row, int column, bool getRow)
    {
        var cell = CellCenter(row, column);
        return getRow ? cell with { X = gridRect.WorldCenter.X } : cell with { Y = gridRect.WorldCenter.Y };
    }

    /// <summary>Where a line meets the board's edge. A row ends on the right, a column at the bottom.</summary>
    public Vector2 GetRowOrColumnEdge(int row, int column, bool getRow, bool getEnd)
    {
        var cell = CellCenter(row, column);
        var board = gridRect.WorldRect;
        return getRow ? cell with { X = getEnd ? board.Max.X : board.Min.X } : cell with { Y = getEnd ? board.Min.Y : board.Max.Y };
    }

    // Worked out and not looked up: a line is named by one index, and on an oblong board the other may lie outside.
    Vector2 CellCenter(int row, int column)
    {
        var board = gridRect.WorldRect;
        return new(board.Min.X + (column + 0.5f) * board.Width / GridCells.Width, board.Max.Y - (row + 0.5f) * board.Height / GridCells.Height);
    }

    void HighlightIfComplete(List<CellComponent> line, SceneObject highlight, HashSet<CellComponent> coveredCells)
    {
        if (!line.TrueForAll(cell => coveredCells.Contains(cell) || cell.CurrentBlock.IsClearable(gameController.GameState)))
            return;
        HighlightMatchedCells(line);
        highlight.Active = true;
    }

    CellComponent CreateCell(int row, int column)
    {
        var place = $"R{row}C{column}-I{column + row * gridLayout.Columns}";
        var obstacles = obstacleLayoutGroup.Node.Add(new SceneObject().Named($"ObsT: {place}"));
        var overlays = overlayLayoutGroup.Node.Add(new SceneObject().Named($"OveT: {place}"));
        return gridLayout.Node.Add(new CellComponent(gameController, row, column, obstacles, overlays).Named($"Tile: {place}"));
    }

    static CellComponent NoCell(int row, int column) => throw new InvalidOperationException("The board has not been set up.");
}
