namespace Com.Tarvosk.BlockPuzzle.Components;

/// <summary>One requested change of one cell. The cell calls <paramref name="OnComplete"/> when its view has caught up.</summary>
public sealed record CellUpdate(
    CellComponent Cell,
    MatchRegion Region,
    UpdateSource Source,
    int LinesCleared = 0,
    Action<CellUpdate>? OnComplete = null);
