namespace Com.Tarvosk.BlockPuzzle.Components;

/// <summary>One requested change of one cell. The cell calls <paramref name="OnComplete"/> when its view has caught up.</summary>
public sealed record CellUpdate(
    CellComponent Cell,
    MatchRegion Region,
    UpdateSource Source,
    int LinesCleared = 0,
    Action<CellUpdate>? OnComplete = null)
{
    /// <summary>A change of the cell by itself, as part of no line.</summary>
    public static CellUpdate Alone(CellComponent cell, UpdateSource source, Action<CellUpdate>? onComplete = null) =>
        new(cell, new CellMatch(cell.Row, cell.Column), source, LinesCleared: 0, onComplete);
}
